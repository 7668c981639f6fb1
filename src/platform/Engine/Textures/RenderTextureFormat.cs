namespace Engine;

/// <summary>The pixel layout asked of a <see cref="RenderTexture"/>; every target holds 8-bit RGBA pixels here.</summary>
public enum RenderTextureFormat
{
    /// <summary>8-bit red, green, blue and alpha.</summary>
    ARGB32 = 0,
    /// <summary>Depth only.</summary>
    Depth = 1,
    /// <summary>The platform's usual colour format (8-bit RGBA).</summary>
    Default = 7,
}
