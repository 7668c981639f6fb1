using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Pictures for raylib decoded by the engine's own PNG reader, with its limits, never by raylib from disk: a file
/// raylib would read itself bypasses every check (a FIFO blocks it, a small file can unpack to gigabytes).
/// </summary>
internal static class ImagePixels
{
    /// <summary>The longest side of a window icon: X servers refuse a property as large as a 2048-pixel icon.</summary>
    public const int MaxIconSide = 256;

    /// <summary>RGBA rows from the top down of a PNG file; null, with the reason, when it cannot be used.</summary>
    public static byte[]? Read(string path, out int width, out int height, out string? problem)
    {
        try
        {
            problem = null;
            return ImageCodec.DecodeContentFile(path, path, out width, out height);
        }
        catch (ContentException e)
        {
            width = height = 0;
            problem = e.Problem;
            return null;
        }
    }

    /// <summary>
    /// The picture scaled down, keeping its aspect, so neither side is over <paramref name="maxSide"/>; each new
    /// pixel is the mean of the source pixels it covers. A picture already small enough comes back as it is.
    /// </summary>
    public static byte[] FitWithin(byte[] rgba, ref int width, ref int height, int maxSide)
    {
        if (width <= maxSide && height <= maxSide) return rgba;
        var scale = (double)maxSide / Math.Max(width, height);
        var w = Math.Max(1, (int)Math.Round(width * scale));
        var h = Math.Max(1, (int)Math.Round(height * scale));
        var result = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            int y0 = y * height / h, y1 = Math.Max(y0 + 1, (y + 1) * height / h);
            for (var x = 0; x < w; x++)
            {
                int x0 = x * width / w, x1 = Math.Max(x0 + 1, (x + 1) * width / w);
                long r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = (sy * width + sx) * 4;
                        // Weighted by alpha, so transparent pixels lend no colour to the edge.
                        int alpha = rgba[i + 3];
                        r += rgba[i] * alpha;
                        g += rgba[i + 1] * alpha;
                        b += rgba[i + 2] * alpha;
                        a += alpha;
                    }
                }
                var o = (y * w + x) * 4;
                var count = (y1 - y0) * (x1 - x0);
                if (a > 0)
                {
                    result[o] = (byte)(r / a);
                    result[o + 1] = (byte)(g / a);
                    result[o + 2] = (byte)(b / a);
                }
                result[o + 3] = (byte)(a / count);
            }
        }
        width = w;
        height = h;
        return result;
    }

    /// <summary>Runs <paramref name="use"/> with a raylib image over the pixels (valid only during the call).</summary>
    public static unsafe void WithImage(byte[] rgba, int width, int height, Action<Raylib_cs.Image> use)
    {
        fixed (byte* p = rgba)
        {
            use(new Raylib_cs.Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }
}
