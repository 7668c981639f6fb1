namespace Engine;

/// <summary>How a texture is sampled between its pixels when drawn larger or smaller.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel: hard, blocky edges (pixel art).</summary>
    Point = 0,
    /// <summary>Blends the four nearest pixels: smooth (the default).</summary>
    Bilinear = 1,
    /// <summary>Like bilinear, also blending between mipmap levels; the same as bilinear here, as textures have one level.</summary>
    Trilinear = 2,
}
