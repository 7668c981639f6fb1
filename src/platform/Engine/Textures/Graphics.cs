namespace Engine;

/// <summary>Copies between textures: <see cref="Blit(Texture, RenderTexture)"/> scales the source over the whole target.</summary>
public static class Graphics
{
    /// <summary>
    /// Draws <paramref name="source"/> stretched over <paramref name="dest"/>, sampled bilinearly unless the source
    /// filters by point. The copy is made on the processor; the desktop backend uploads the target when drawn.
    /// </summary>
    public static void Blit(Texture source, RenderTexture dest)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(dest);
        var (src, sw, sh) = source switch
        {
            Texture2D t => (t.Data, t.width, t.height),
            RenderTexture r => (r.ReadPixelsForCpu(), r.width, r.height),
            _ => throw new ArgumentException("Unknown texture kind.", nameof(source)),
        };
        var dst = dest.pixels;
        int dw = dest.width, dh = dest.height;
        var point = source.filterMode == FilterMode.Point;
        for (var y = 0; y < dh; y++)
        {
            var v = (y + 0.5f) / dh * sh - 0.5f;
            for (var x = 0; x < dw; x++)
            {
                var u = (x + 0.5f) / dw * sw - 0.5f;
                var o = (y * dw + x) * 4;
                if (point)
                {
                    var px = Math.Clamp((int)MathF.Round(u), 0, sw - 1);
                    var py = Math.Clamp((int)MathF.Round(v), 0, sh - 1);
                    Buffer.BlockCopy(src, (py * sw + px) * 4, dst, o, 4);
                    continue;
                }
                var x0 = (int)MathF.Floor(u);
                var y0 = (int)MathF.Floor(v);
                var fx = u - x0;
                var fy = v - y0;
                int xa = Math.Clamp(x0, 0, sw - 1), xb = Math.Clamp(x0 + 1, 0, sw - 1);
                int ya = Math.Clamp(y0, 0, sh - 1), yb = Math.Clamp(y0 + 1, 0, sh - 1);
                for (var k = 0; k < 4; k++)
                {
                    var bottom = src[(ya * sw + xa) * 4 + k] * (1 - fx) + src[(ya * sw + xb) * 4 + k] * fx;
                    var top = src[(yb * sw + xa) * 4 + k] * (1 - fx) + src[(yb * sw + xb) * 4 + k] * fx;
                    dst[o + k] = (byte)MathF.Round(bottom * (1 - fy) + top * fy);
                }
            }
        }
        dest.MarkWritten();
    }
}
