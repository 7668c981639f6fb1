namespace Engine;

/// <summary>A light; the two-tone shader lights surfaces facing against the main directional light's forward.</summary>
public sealed class Light : Behaviour
{
    public LightType type = LightType.Directional;

    public Color color = Color.white;

    public float intensity = 1f;

    /// <summary>Direction the light travels, in world space (the transform's forward).</summary>
    public Vector3 direction => transform.forward;

    internal override void EngineEnable() => RenderWorld.Add(this);

    internal override void EngineDisable() => RenderWorld.Remove(this);
}
