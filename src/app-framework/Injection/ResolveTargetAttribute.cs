namespace BriskoGames.Ludexa;

/// <summary>
/// Marks a plain service class of which the application controller creates one instance at start-up.
/// Lower <see cref="order"/> values are created, injected and initialised first.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ResolveTargetAttribute : Attribute
{
    /// <summary>Creation order among services: lower first; equal orders keep the order the types were found in. 0 by default.</summary>
    public int order;

    /// <summary>Marks a service with order 0.</summary>
    public ResolveTargetAttribute()
    {
    }

    /// <summary>Marks a service with the given creation order (lower first).</summary>
    public ResolveTargetAttribute(int order)
    {
        this.order = order;
    }
}
