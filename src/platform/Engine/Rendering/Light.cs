namespace Engine;

/// <summary>A light; the two-tone shader lights surfaces facing against the main directional light's forward.</summary>
public sealed class Light : Behaviour
{
    /// <summary>The kind of light; the renderer lights the scene with the first enabled directional light (or the first light of any kind).</summary>
    public LightType type = LightType.Directional;

    /// <summary>The light's colour; kept for game code, the two-tone shader takes its colours from the materials.</summary>
    public Color color = Color.white;

    /// <summary>The light's strength; kept for game code, the two-tone shader does not scale by it.</summary>
    public float intensity = 1f;

    /// <summary>Direction the light travels, in world space (the transform's forward).</summary>
    public Vector3 direction => transform.forward;

    internal override void EngineEnable() => RenderWorld.Add(this);

    internal override void EngineDisable() => RenderWorld.Remove(this);
}
