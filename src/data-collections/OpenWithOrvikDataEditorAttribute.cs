namespace OrvikCollections.DataEditor;

/// <summary>Tells the editor whether a class opens in the data editor; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OpenWithOrvikDataEditorAttribute : Attribute
{
    /// <summary>True when the class opens in the data editor, false to keep the default inspector.</summary>
    public readonly bool openWithDataEditor;

    /// <summary>Marks the class as opening (true) or not (false) in the data editor.</summary>
    public OpenWithOrvikDataEditorAttribute(bool openWithDataEditor) => this.openWithDataEditor = openWithDataEditor;
}
