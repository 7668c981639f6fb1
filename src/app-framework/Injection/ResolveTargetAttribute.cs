namespace BriskoGames.Ludexa;

/// <summary>
/// Marks a plain service class of which the application controller creates one instance at start-up.
/// Lower <see cref="order"/> values are created, injected and initialised first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ResolveTargetAttribute : Attribute
{
    public int order;

    public ResolveTargetAttribute()
    {
    }

    public ResolveTargetAttribute(int order)
    {
        this.order = order;
    }
}
