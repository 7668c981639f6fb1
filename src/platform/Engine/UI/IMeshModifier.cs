namespace Engine;

/// <summary>A component on a graphic's object that changes the graphic's vertices after they were built.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
