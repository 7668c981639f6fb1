namespace Engine;

/// <summary>What lies beyond a texture's edges.</summary>
public enum TextureWrapMode
{
    /// <summary>The image tiles.</summary>
    Repeat = 0,
    /// <summary>The edge pixels stretch outward.</summary>
    Clamp = 1,
    /// <summary>The image tiles, every other copy mirrored.</summary>
    Mirror = 2,
    /// <summary>Mirrored once, then the edge stretches (treated as clamp when reading pixels on the CPU).</summary>
    MirrorOnce = 3,
}
