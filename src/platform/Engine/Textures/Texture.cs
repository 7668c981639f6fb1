namespace Engine;

/// <summary>An image the renderer can sample: size, filtering and wrapping.</summary>
public abstract class Texture : Object
{
    private FilterMode filter = FilterMode.Bilinear;
    private TextureWrapMode wrap = TextureWrapMode.Repeat;

    /// <summary>The width in pixels.</summary>
    public abstract int width { get; set; }

    /// <summary>The height in pixels.</summary>
    public abstract int height { get; set; }

    /// <summary>How the renderer samples between pixels (<see cref="FilterMode.Bilinear"/> by default); a change reaches the GPU copy on the next draw.</summary>
    public FilterMode filterMode
    {
        get => filter;
        set
        {
            filter = value;
            imageVersion++;
        }
    }

    /// <summary>What lies beyond the image's edges when sampled or read outside (<see cref="TextureWrapMode.Repeat"/> by default).</summary>
    public TextureWrapMode wrapMode
    {
        get => wrap;
        set
        {
            wrap = value;
            imageVersion++;
        }
    }

    /// <summary>Grows whenever pixels are applied or sampling settings change, so a GPU copy is refreshed only then.</summary>
    public int imageVersion { get; protected set; }
}
