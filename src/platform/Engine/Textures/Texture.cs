namespace Engine;

/// <summary>An image the renderer can sample: size, filtering and wrapping.</summary>
public abstract class Texture : Object
{
    private FilterMode filter = FilterMode.Bilinear;
    private TextureWrapMode wrap = TextureWrapMode.Repeat;

    public abstract int width { get; set; }

    public abstract int height { get; set; }

    public FilterMode filterMode
    {
        get => filter;
        set
        {
            filter = value;
            imageVersion++;
        }
    }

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
