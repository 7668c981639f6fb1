namespace Engine;

/// <summary>
/// A texture that cameras and blits draw into. Headless it keeps its pixels in memory; the desktop backend also
/// backs it with a GPU render target (<see cref="nativeTarget"/>) and reads that back when pixels are read.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int w;
    private int h;

    /// <summary>A render target of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <param name="width">The width in pixels, above 0.</param>
    /// <param name="height">The height in pixels, above 0.</param>
    /// <param name="depth">The depth buffer's bits (kept for callers; the desktop target always has one).</param>
    /// <param name="format">The pixel format (kept for callers; pixels are 8-bit RGBA).</param>
    /// <exception cref="ArgumentOutOfRangeException">A size is 0 or negative.</exception>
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

    /// <summary>The width in pixels; setting a new value resizes and clears the pixels.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to 0 or less.</exception>
    public override int width
    {
        get => w;
        set => Resize(value, h);
    }

    /// <summary>The height in pixels; setting a new value resizes and clears the pixels.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to 0 or less.</exception>
    public override int height
    {
        get => h;
        set => Resize(w, value);
    }

    /// <summary>The depth buffer's bits as given at creation.</summary>
    public int depth { get; }

    /// <summary>The pixel format as given at creation.</summary>
    public RenderTextureFormat format { get; }

    /// <summary>RGBA bytes, rows from the bottom up; the CPU copy that blits write and headless reads see.</summary>
    internal byte[] pixels;

    /// <summary>The backend's GPU target, if one was made (the desktop host sets this).</summary>
    public object? nativeTarget { get; set; }

    /// <summary>Set by the backend when the GPU target holds newer pixels than <see cref="pixels"/>.</summary>
    public Func<RenderTexture, byte[]?>? readBack { get; set; }

    /// <summary>Always true: the texture is usable from its creation.</summary>
    public bool IsCreated() => true;

    /// <summary>Nothing to do (the texture exists from its creation); returns true.</summary>
    public bool Create() => true;

    /// <summary>Does nothing; destroy the texture (or call <see cref="ReleaseTemporary"/>) to free it.</summary>
    public void Release()
    {
    }

    /// <summary>A new render texture; kept for the usual pairing with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32) =>
        new(width, height, depthBuffer, format);

    /// <summary>Destroys <paramref name="texture"/> at once, clearing <see cref="active"/> first if it points at it.</summary>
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
