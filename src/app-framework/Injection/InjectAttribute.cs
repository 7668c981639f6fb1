namespace BriskoGames.Ludexa;

/// <summary>Marks a field or property that the application controller fills by its declared type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true)]
public sealed class InjectAttribute : Attribute
{
}
