namespace Engine;

/// <summary>
/// A texture that cameras and blits draw into. Headless it keeps its pixels in memory; the desktop backend also
/// backs it with a GPU render target (<see cref="nativeTarget"/>) and reads that back when pixels are read.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int w;
    private int h;

    public RenderTexture(int width, int height, int depth = 24, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        w = width;
        h = height;
        this.depth = depth;
        this.format = format;
        pixels = new byte[width * height * 4];
        name = "RenderTexture";
    }

    /// <summary>The texture that pixel reads (<see cref="Texture2D.ReadPixels"/>) read from; null means the screen.</summary>
    public static RenderTexture? active { get; set; }

    public override int width
    {
        get => w;
        set => Resize(value, h);
    }

    public override int height
    {
        get => h;
        set => Resize(w, value);
    }

    public int depth { get; }

    public RenderTextureFormat format { get; }

    /// <summary>RGBA bytes, rows from the bottom up; the CPU copy that blits write and headless reads see.</summary>
    internal byte[] pixels;

    /// <summary>The backend's GPU target, if one was made (the desktop host sets this).</summary>
    public object? nativeTarget { get; set; }

    /// <summary>Set by the backend when the GPU target holds newer pixels than <see cref="pixels"/>.</summary>
    public Func<RenderTexture, byte[]?>? readBack { get; set; }

    public bool IsCreated() => true;

    public bool Create() => true;

    public void Release()
    {
    }

    /// <summary>A new render texture; kept for the usual pairing with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32) =>
        new(width, height, depthBuffer, format);

    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (ReferenceEquals(active, texture)) active = null;
        DestroyImmediate(texture);
    }

    /// <summary>The current pixels, from the GPU target when the backend has newer ones.</summary>
    internal byte[] ReadPixelsForCpu()
    {
        if (readBack?.Invoke(this) is { } fresh && fresh.Length == pixels.Length) Buffer.BlockCopy(fresh, 0, pixels, 0, pixels.Length);
        return pixels;
    }

    internal void MarkWritten() => imageVersion++;

    private void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0) throw new ArgumentOutOfRangeException(nameof(newWidth), "A render texture needs a positive size.");
        if (newWidth == w && newHeight == h) return;
        w = newWidth;
        h = newHeight;
        pixels = new byte[w * h * 4];
        imageVersion++;
    }
}
