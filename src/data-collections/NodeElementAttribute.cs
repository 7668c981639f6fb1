namespace OrvikCollections.DataEditor;

/// <summary>Marks a class for the data editor's node view; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class NodeElementAttribute : Attribute
{
}
