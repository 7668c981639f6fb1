namespace BriskoGames.Ludexa;

/// <summary>
/// Names the interface an engine-object field is expected to implement. Only editor tooling reads it;
/// nothing checks it at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequireInterfaceAttribute : Attribute
{
    /// <summary>Names <paramref name="type"/> as the interface the marked field's object should implement.</summary>
    public RequireInterfaceAttribute(Type type)
    {
        requiredType = type;
    }

    /// <summary>The interface the field's object should implement.</summary>
    public Type requiredType { get; set; }
}
