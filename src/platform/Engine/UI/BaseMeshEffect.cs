namespace Engine;

/// <summary>Base of mesh effects: finds the graphic on its object and rebuilds it when the effect changes.</summary>
public abstract class BaseMeshEffect : MonoBehaviour, IMeshModifier
{
    public Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    internal override void EngineEnable() => graphic?.SetVerticesDirty();

    internal override void EngineDisable() => graphic?.SetVerticesDirty();
}
