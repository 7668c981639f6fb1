namespace Engine;

/// <summary>The pixel format a <see cref="Texture2D"/> reports; all are stored as RGBA bytes.</summary>
public enum TextureFormat
{
    /// <summary>Alpha only.</summary>
    Alpha8 = 1,
    /// <summary>Red, green, blue; alpha is always 1 and PNGs are written without it.</summary>
    RGB24 = 3,
    /// <summary>Red, green, blue and alpha, 8 bits each: the default.</summary>
    RGBA32 = 4,
    /// <summary>Alpha, red, green, blue (stored as RGBA like the others).</summary>
    ARGB32 = 5,
}
