namespace BriskoGames.Ludexa;

/// <summary>
/// Names the interface an engine-object field is expected to implement. Only editor tooling reads it;
/// nothing checks it at run time.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequireInterfaceAttribute : Attribute
{
    public RequireInterfaceAttribute(Type type)
    {
        requiredType = type;
    }

    public Type requiredType { get; set; }
}
