namespace OrvikCollections.DataEditor;

/// <summary>Tells the editor whether a class opens in the data editor; no run-time behaviour.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class OpenWithOrvikDataEditorAttribute : Attribute
{
    public readonly bool openWithDataEditor;

    public OpenWithOrvikDataEditorAttribute(bool openWithDataEditor) => this.openWithDataEditor = openWithDataEditor;
}
