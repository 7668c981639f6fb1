using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The UI's two faces, DejaVu Sans regular and bold, each rasterised once into a distance-field atlas while the
/// program starts (before the first level). Text of any size, including sizes that change every frame while a
/// label pops, is drawn from that one atlas through <see cref="Shader"/>, which turns the distance into an edge one
/// screen pixel soft — so scaling text never loads another atlas nor stalls a frame. Without the TTFs Raylib's
/// built-in pixel font stands in, after one warning.
/// </summary>
public sealed class UiFonts : IDisposable
{
    /// <summary>The system path of the regular face on Debian and Ubuntu (package fonts-dejavu-core); the desktop host prefers a copy in the content's "fonts" folder.</summary>
    public const string RegularPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>The system path of the bold face; without it bold text is drawn from the regular face, thickened.</summary>
    public const string BoldPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    /// <summary>Pixel size the distance fields are rasterised at; drawn sizes scale from it.</summary>
    public const int FieldSize = 48;

    // ASCII, Latin-1 and Latin Extended-A, plus a few symbols the game's texts use.
    private static readonly int[] Codepoints = BuildCodepoints();

    /// <summary>A face rasterised off the main thread: glyph data, rectangles and atlas image, not yet a texture.</summary>
    private sealed class Prepared
    {
        public nint glyphs;
        public nint recs;
        public Raylib_cs.Image atlas;
        public IReadOnlyList<(TraceLogLevel level, string line)> log = [];
    }

    private readonly Task<Prepared?> regularJob;
    private readonly Task<Prepared?> boldJob;
    private readonly string regularName;
    private Font regular;
    private Font bold;
    private bool hasBold;
    private bool fallback;
    private bool ready;
    private Raylib_cs.Shader shader;

    /// <summary>
    /// Starts rasterising both faces on worker threads (the distance fields take a few hundred milliseconds), so
    /// creating this before the window opens overlaps that work with start-up. The first use waits for them and
    /// makes the textures, on the thread that owns the window.
    /// </summary>
    public UiFonts(string? regularFile = RegularPath, string? boldFile = BoldPath)
    {
        regularName = regularFile ?? RegularPath;
        regularJob = Task.Run(() => Prepare(regularFile));
        boldJob = Task.Run(() => Prepare(boldFile));
    }

    /// <summary>True when no TTF was found and Raylib's built-in font stands in.</summary>
    public bool UsesFallback
    {
        get
        {
            EnsureReady();
            return fallback;
        }
    }

    /// <summary>True when text must be drawn through <see cref="Shader"/> (the faces are distance fields).</summary>
    public bool IsDistanceField => !UsesFallback;

    /// <summary>
    /// The HUD shader (<see cref="UiShaderSource"/>): quads whose normal points out of the screen, as Raylib's own
    /// text drawing leaves it, are read as distance fields, so it draws both the UI pass's list and Raylib text.
    /// </summary>
    public Raylib_cs.Shader Shader
    {
        get
        {
            EnsureReady();
            return shader;
        }
    }

    /// <summary>True when the bold face is drawn by the regular font twice, one pixel apart.</summary>
    public bool FakesBold(bool isBold)
    {
        EnsureReady();
        return isBold && !hasBold;
    }

    /// <summary>The face for any drawn size; pass the wanted pixel size to the draw call.</summary>
    public Font Get(bool isBold)
    {
        EnsureReady();
        return isBold && hasBold ? bold : regular;
    }

    private void EnsureReady()
    {
        if (ready) return;
        ready = true;
        shader = Raylib.LoadShaderFromMemory(UiShaderSource.Vertex, UiShaderSource.Fragment);
        if (Finish(regularJob.Result) is { } r)
        {
            regular = r;
            if (Finish(boldJob.Result) is { } b)
            {
                bold = b;
                hasBold = true;
            }
            else
            {
                bold = r;
            }
        }
        else
        {
            Discard(boldJob.Result);
            fallback = true;
            regular = bold = Raylib.GetFontDefault();
            Debug.LogNotice("UI font DejaVu Sans not found or unreadable at " + regularName + "; drawing text with Raylib's built-in font.");
        }
    }

    /// <summary>Glyph distance fields and their atlas image: processor work only, safe off the main thread.</summary>
    private static Prepared? Prepare(string? path)
    {
        RaylibLog.BeginHold();
        Prepared? p = null;
        try
        {
            p = Rasterise(path);
        }
        finally
        {
            var log = RaylibLog.EndHold();
            if (p is not null) p.log = log;
        }
        return p;
    }

    private static unsafe Prepared? Rasterise(string? path)
    {
        if (path is null || !File.Exists(path)) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* cps = Codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, FieldSize, cps, Codepoints.Length, FontType.Sdf);
        }
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, FieldSize, 0, 1);
        return new Prepared { glyphs = (nint)glyphs, recs = (nint)recs, atlas = atlas };
    }

    private static unsafe Font? Finish(Prepared? p)
    {
        if (p is null) return null;
        foreach (var (level, line) in p.log)
        {
            // A distance field adds a margin round every glyph, so tall ones (j, |) always exceed the nominal size: expected, not a fault.
            if (!line.Contains("size is bigger than expected font size", StringComparison.Ordinal)) RaylibLog.Emit(level, line);
        }
        var font = new Font
        {
            BaseSize = FieldSize,
            GlyphCount = Codepoints.Length,
            GlyphPadding = 0,
            Glyphs = (GlyphInfo*)p.glyphs,
            Recs = (Rectangle*)p.recs,
            Texture = Raylib.LoadTextureFromImage(p.atlas),
        };
        Raylib.UnloadImage(p.atlas);
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private static unsafe void Discard(Prepared? p)
    {
        if (p is null) return;
        Raylib.UnloadImage(p.atlas);
        Raylib.UnloadFontData((GlyphInfo*)p.glyphs, Codepoints.Length);
        Raylib.MemFree((void*)p.recs);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        // Ĵ and ĵ are taller than the font size and only make Raylib warn.
        for (var c = 160; c <= 383; c++)
        {
            if (c is not (0x134 or 0x135)) list.Add(c);
        }
        list.AddRange([0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }

    /// <summary>Unloads the faces and the distance-field shader (or drops the rasterised faces if they were never uploaded).</summary>
    public void Dispose()
    {
        if (!ready)
        {
            Discard(regularJob.Result);
            Discard(boldJob.Result);
            return;
        }
        Raylib.UnloadShader(shader);
        if (fallback) return;
        Raylib.UnloadFont(regular);
        if (hasBold) Raylib.UnloadFont(bold);
    }
}
