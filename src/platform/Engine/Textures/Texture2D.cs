namespace Engine;

/// <summary>
/// An image in memory, RGBA bytes with the row y = 0 at the bottom. Writes (<see cref="SetPixel"/>,
/// <see cref="SetPixels(Color[])"/>) take effect for the renderer on <see cref="Apply"/>; reads see them at once.
/// RGB24 textures keep alpha at 1 and encode to PNG without an alpha channel.
/// </summary>
public sealed class Texture2D : Texture
{
    private byte[] data;
    private int w;
    private int h;

    /// <summary>A transparent black RGBA32 texture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A size is 0 or less, or the image is larger than the decoder's pixel limit.</exception>
    public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false)
    {
    }

    /// <summary>A texture of <paramref name="width"/> × <paramref name="height"/> pixels in <paramref name="textureFormat"/>, cleared (opaque black for formats without alpha); <paramref name="mipChain"/> is ignored.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A size is 0 or less, or the image is larger than the decoder's pixel limit.</exception>
    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
    {
        CheckSize(width, height);
        w = width;
        h = height;
        format = textureFormat;
        data = new byte[width * height * 4];
        if (!HasAlpha(textureFormat)) FillOpaqueAlpha();
        name = "Texture2D";
    }

    /// <summary>As <see cref="Texture2D(int, int, TextureFormat, bool)"/>; <paramref name="linear"/> is ignored.</summary>
    public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain, bool linear) : this(width, height, textureFormat, mipChain)
    {
    }

    /// <summary>The pixel format; every format is stored as RGBA bytes, and <see cref="TextureFormat.RGB24"/> keeps alpha at 1.</summary>
    public TextureFormat format { get; private set; }

    /// <summary>Always 1: textures have no mipmaps.</summary>
    public int mipmapCount => 1;

    /// <summary>Always true: pixels can be read at any time.</summary>
    public bool isReadable => true;

    /// <summary>The width in pixels.</summary>
    /// <exception cref="NotSupportedException">Set: use <see cref="Reinitialize(int, int)"/> to change the size.</exception>
    public override int width
    {
        get => w;
        set => throw new NotSupportedException("Use Reinitialize to change a texture's size.");
    }

    /// <summary>The height in pixels.</summary>
    /// <exception cref="NotSupportedException">Set: use <see cref="Reinitialize(int, int)"/> to change the size.</exception>
    public override int height
    {
        get => h;
        set => throw new NotSupportedException("Use Reinitialize to change a texture's size.");
    }

    /// <summary>A new 4 × 4 white texture each time it is read: keep the one you get instead of reading it every frame.</summary>
    public static Texture2D whiteTexture => Solid(Color.white);

    /// <summary>A new 4 × 4 opaque black texture each time it is read.</summary>
    public static Texture2D blackTexture => Solid(Color.black);

    /// <summary>The pixel at (x, y), with coordinates outside the image wrapped or clamped by <see cref="Texture.wrapMode"/>.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = Index(Wrap(x, w), Wrap(y, h));
        return new Color(data[i] / 255f, data[i + 1] / 255f, data[i + 2] / 255f, data[i + 3] / 255f);
    }

    /// <summary>Bilinear sample at normalised coordinates (0..1 across the image).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var x = u * w - 0.5f;
        var y = v * h - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Sets the pixel at (<paramref name="x"/>, <paramref name="y"/>), y = 0 being the bottom row; components are clamped to 0..1. Coordinates outside the image are ignored. Call <see cref="Apply"/> to show the change.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)w || (uint)y >= (uint)h) return;
        Store(Index(x, y), color);
    }

    /// <summary>Every pixel, row by row from the bottom row up (a new array).</summary>
    public Color[] GetPixels() => GetPixels(0, 0, w, h);

    /// <summary>The block's pixels row by row from its bottom row up.</summary>
    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(x, y, blockWidth, blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++)
            {
                var i = Index(x + col, y + row);
                result[row * blockWidth + col] = new Color(data[i] / 255f, data[i + 1] / 255f, data[i + 2] / 255f, data[i + 3] / 255f);
            }
        }
        return result;
    }

    /// <summary>Sets every pixel from <paramref name="colors"/>, row by row from the bottom row up; call <see cref="Apply"/> to show the change.</summary>
    /// <exception cref="ArgumentException"><paramref name="colors"/> has fewer than width × height entries.</exception>
    public void SetPixels(Color[] colors) => SetPixels(0, 0, w, h, colors);

    /// <summary>Sets a block of pixels from <paramref name="colors"/>, row by row from the block's bottom row up.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The block lies partly outside the texture.</exception>
    /// <exception cref="ArgumentException"><paramref name="colors"/> has fewer entries than the block.</exception>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        CheckBlock(x, y, blockWidth, blockHeight);
        if (colors.Length < blockWidth * blockHeight)
            throw new ArgumentException($"{blockWidth * blockHeight} colours are needed, {colors.Length} were given.", nameof(colors));
        for (var row = 0; row < blockHeight; row++)
        {
            for (var col = 0; col < blockWidth; col++) Store(Index(x + col, y + row), colors[row * blockWidth + col]);
        }
    }

    /// <summary>A copy of the RGBA bytes, bottom row first.</summary>
    public byte[] GetRawTextureData() => (byte[])data.Clone();

    /// <summary>The RGBA bytes without copying, bottom row first; for renderers and codecs.</summary>
    public ReadOnlySpan<byte> rawData => data;

    /// <summary>Replaces the pixels with <paramref name="bytes"/>: RGBA, 4 bytes per pixel, bottom row first, exactly width × height × 4 bytes. Call <see cref="Apply"/> to show the change.</summary>
    /// <exception cref="ArgumentException">The byte count does not match the size.</exception>
    public void LoadRawTextureData(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length != data.Length) throw new ArgumentException($"Expected {data.Length} bytes, got {bytes.Length}.", nameof(bytes));
        Buffer.BlockCopy(bytes, 0, data, 0, data.Length);
        if (!HasAlpha(format)) FillOpaqueAlpha();
    }

    /// <summary>Publishes the pixel changes to the renderer.</summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false) => imageVersion++;

    /// <summary>Changes size (and format); the pixels are cleared.</summary>
    public bool Reinitialize(int width, int height) => Reinitialize(width, height, format, false);

    /// <summary>Changes the size and format; the pixels are cleared. Returns true.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A size is 0 or less, or too large.</exception>
    public bool Reinitialize(int width, int height, TextureFormat textureFormat, bool hasMipMap)
    {
        CheckSize(width, height);
        w = width;
        h = height;
        format = textureFormat;
        data = new byte[width * height * 4];
        if (!HasAlpha(textureFormat)) FillOpaqueAlpha();
        imageVersion++;
        return true;
    }

    /// <summary>The same as <see cref="Reinitialize(int, int)"/>: the pixels are cleared, not scaled.</summary>
    public bool Resize(int width, int height) => Reinitialize(width, height);

    /// <summary>The same as <see cref="Reinitialize(int, int, TextureFormat, bool)"/>: the pixels are cleared, not scaled.</summary>
    public bool Resize(int width, int height, TextureFormat textureFormat, bool hasMipMap) => Reinitialize(width, height, textureFormat, hasMipMap);

    /// <summary>
    /// Copies a rectangle of the active render texture, or of the screen when none is active, to (destX, destY).
    /// The screen is readable after drawing, so call this from an end-of-frame coroutine.
    /// </summary>
    public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
    {
        var sx = (int)source.x;
        var sy = (int)source.y;
        var sw = (int)source.width;
        var sh = (int)source.height;
        if (sw <= 0 || sh <= 0) return;
        var buffer = new byte[sw * sh * 4];
        if (RenderTexture.active is { } rt)
        {
            var src = rt.ReadPixelsForCpu();
            for (var row = 0; row < sh; row++)
            {
                for (var col = 0; col < sw; col++)
                {
                    var x = sx + col;
                    var y = sy + row;
                    if ((uint)x >= (uint)rt.width || (uint)y >= (uint)rt.height) continue;
                    Buffer.BlockCopy(src, (y * rt.width + x) * 4, buffer, (row * sw + col) * 4, 4);
                }
            }
        }
        else
        {
            ScreenCapture.ReadScreen(sx, sy, sw, sh, buffer);
        }
        for (var row = 0; row < sh; row++)
        {
            for (var col = 0; col < sw; col++)
            {
                var x = destX + col;
                var y = destY + row;
                if ((uint)x >= (uint)w || (uint)y >= (uint)h) continue;
                var i = Index(x, y);
                Buffer.BlockCopy(buffer, (row * sw + col) * 4, data, i, 4);
                if (!HasAlpha(format)) data[i + 3] = 255;
            }
        }
    }

    /// <summary>The image as a PNG file (RGB for RGB24 textures, RGBA otherwise).</summary>
    public byte[] EncodeToPNG() => ImageCodec.EncodePng(TopDown(), w, h, HasAlpha(format));

    /// <summary>
    /// Replaces size and pixels with a decoded PNG file (the one image format read: other formats, a damaged file,
    /// data that does not inflate to exactly the declared image are refused). The format becomes RGBA32, or RGB24
    /// for an image without alpha. False, with the texture unchanged and a warning, when the bytes are not a
    /// readable PNG.
    /// </summary>
    public bool LoadImage(byte[] bytes, bool markNonReadable = false)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var rgba = ImageCodec.Decode(bytes, out var iw, out var ih, out var alpha, out var error);
        if (rgba is null)
        {
            Debug.LogWarning($"Could not load the image: {error}.", this);
            return false;
        }
        w = iw;
        h = ih;
        format = alpha ? TextureFormat.RGBA32 : TextureFormat.RGB24;
        data = new byte[w * h * 4];
        var stride = w * 4;
        for (var y = 0; y < h; y++) Buffer.BlockCopy(rgba, (h - 1 - y) * stride, data, y * stride, stride);
        imageVersion++;
        return true;
    }

    internal byte[] TopDown()
    {
        var stride = w * 4;
        var result = new byte[data.Length];
        for (var y = 0; y < h; y++) Buffer.BlockCopy(data, (h - 1 - y) * stride, result, y * stride, stride);
        return result;
    }

    internal byte[] Data => data;

    private static Texture2D Solid(Color c)
    {
        var t = new Texture2D(4, 4);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 4; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return t;
    }

    private void Store(int i, Color c)
    {
        data[i] = To8(c.r);
        data[i + 1] = To8(c.g);
        data[i + 2] = To8(c.b);
        data[i + 3] = HasAlpha(format) ? To8(c.a) : (byte)255;
    }

    private int Index(int x, int y) => (y * w + x) * 4;

    private int Wrap(int v, int size)
    {
        switch (wrapMode)
        {
            case TextureWrapMode.Repeat:
                v %= size;
                return v < 0 ? v + size : v;
            case TextureWrapMode.Mirror:
                {
                    var period = size * 2;
                    v %= period;
                    if (v < 0) v += period;
                    return v < size ? v : period - 1 - v;
                }
            default:
                return Math.Clamp(v, 0, size - 1);
        }
    }

    private void FillOpaqueAlpha()
    {
        for (var i = 3; i < data.Length; i += 4) data[i] = 255;
    }

    private void CheckBlock(int x, int y, int bw, int bh)
    {
        if (x < 0 || y < 0 || bw < 0 || bh < 0 || x + bw > w || y + bh > h)
            throw new ArgumentOutOfRangeException(nameof(x), $"Block ({x}, {y}, {bw}, {bh}) lies outside the {w}x{h} texture.");
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > ImageCodec.MaxPixels)
            throw new ArgumentOutOfRangeException(nameof(width), $"Unsupported texture size {width}x{height}.");
    }

    private static bool HasAlpha(TextureFormat f) => f != TextureFormat.RGB24;

    private static byte To8(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
