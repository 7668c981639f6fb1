namespace Engine;

/// <summary>Base of mesh effects: finds the graphic on its object and rebuilds it when the effect changes.</summary>
public abstract class BaseMeshEffect : MonoBehaviour, IMeshModifier
{
    /// <summary>The graphic on the same object whose mesh this effect changes, or null.</summary>
    public Graphic? graphic => GetComponent<Graphic>();

    /// <summary>Changes the graphic's freshly built vertices; called on each rebuild of the graphic's mesh.</summary>
    public abstract void ModifyMesh(VertexHelper vh);

    internal override void EngineEnable() => graphic?.SetVerticesDirty();

    internal override void EngineDisable() => graphic?.SetVerticesDirty();
}
