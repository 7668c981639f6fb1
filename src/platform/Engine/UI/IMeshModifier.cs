namespace Engine;

/// <summary>A component on a graphic's object that changes the graphic's vertices after they were built.</summary>
public interface IMeshModifier
{
    /// <summary>Changes <paramref name="vh"/>, the graphic's freshly built vertices, before they are drawn (add a shadow, move corners); called whenever the graphic rebuilds, during the UI draw pass.</summary>
    void ModifyMesh(VertexHelper vh);
}
