using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A face's glyphs by codepoint, read once from the Raylib font, so the HUD lays glyph quads out itself (the same
/// placement and advances as Raylib's text drawing) and can keep them while a label stays the same. Missing
/// codepoints draw as '?', as Raylib does.
/// </summary>
internal sealed unsafe class GlyphTable
{
    // Raylib's gap between lines of one string (its text line spacing).
    private const float LineSpacing = 2f;

    private readonly Font font;
    private readonly Dictionary<int, int> index = new();
    private readonly int fallback;
    private readonly float textureWidth;
    private readonly float textureHeight;

    public GlyphTable(Font font)
    {
        this.font = font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var value = font.Glyphs[i].Value;
            index.TryAdd(value, i);
            if (value == '?') fallback = i;
        }
        textureWidth = Math.Max(1, font.Texture.Width);
        textureHeight = Math.Max(1, font.Texture.Height);
    }

    public uint TextureId => font.Texture.Id;

    private int Glyph(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    /// <summary>The drawn width of <paramref name="text"/> at <paramref name="size"/> pixels, as Raylib measures it.</summary>
    public float Measure(string text, float size, float spacing)
    {
        var scale = size / font.BaseSize;
        float line = 0f, widest = 0f;
        int count = 0, most = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            count++;
            if (rune.Value == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                count = 0;
                continue;
            }
            var g = Glyph(rune.Value);
            line += font.Glyphs[g].AdvanceX > 0 ? font.Glyphs[g].AdvanceX : font.Recs[g].Width + font.Glyphs[g].OffsetX;
            most = Math.Max(most, count);
        }
        return MathF.Max(widest, line) * scale + Math.Max(0, most - 1) * spacing;
    }

    /// <summary>
    /// Appends the glyph quads of <paramref name="text"/> drawn at <paramref name="size"/> pixels with its top-left
    /// at <paramref name="position"/>, turned by <paramref name="rotation"/> degrees about that point.
    /// </summary>
    public void Emit(HudDrawList into, bool field, string text, Vector2 position, float rotation, float size, float spacing, Raylib_cs.Color color)
    {
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var radians = rotation * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(radians);
        float x = 0f, y = 0f;
        var texture = font.Texture.Id;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\n')
            {
                y += size + LineSpacing;
                x = 0f;
                continue;
            }
            var g = Glyph(cp);
            var info = font.Glyphs[g];
            var rec = font.Recs[g];
            if (cp != ' ' && cp != '\t')
            {
                var x0 = x + (info.OffsetX - pad) * scale;
                var y0 = y + (info.OffsetY - pad) * scale;
                var x1 = x0 + (rec.Width + 2f * pad) * scale;
                var y1 = y0 + (rec.Height + 2f * pad) * scale;
                var u0 = (rec.X - pad) / textureWidth;
                var v0 = (rec.Y - pad) / textureHeight;
                var u1 = (rec.X + rec.Width + pad) / textureWidth;
                var v1 = (rec.Y + rec.Height + pad) / textureHeight;
                into.Add(texture, field,
                    Corner(x0, y0, u0, v0),
                    Corner(x0, y1, u0, v1),
                    Corner(x1, y1, u1, v1),
                    Corner(x1, y0, u1, v0));
            }
            x += (info.AdvanceX == 0 ? rec.Width * scale : info.AdvanceX * scale) + spacing;
        }

        HudVertex Corner(float cx, float cy, float u, float v) =>
            new(position.X + cx * cos - cy * sin, position.Y + cx * sin + cy * cos, u, v, color);
    }
}
