namespace Engine;

/// <summary>Marks a private field as part of the object's data, so <see cref="Object.Instantiate{T}(T)"/> copies it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
