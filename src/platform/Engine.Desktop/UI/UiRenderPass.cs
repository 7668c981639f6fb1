using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws every enabled canvas by sorting order, and each canvas's graphics in hierarchy order: image meshes (with
/// their fills, rounded corners and mesh-modifier vertex colours) as textured triangles, texts as glyph quads with
/// their shadows, all faded by canvas groups. Everything goes into one <see cref="HudDrawList"/> drawn with one shader;
/// a label whose runs, place, colours and shadow did not change reuses the glyph quads it made before. UI space is
/// y-up from the bottom-left; Raylib's is y-down, so y flips here.
/// </summary>
public sealed class UiRenderPass : IRenderPass, IDisposable
{
    private readonly UiFonts fonts;
    private readonly bool ownsFonts;
    private readonly UiTextures textures = new();
    private readonly RaylibTextMeasurer measurer;
    private readonly HudDrawList list = new();
    private GlyphTable? regularGlyphs;
    private GlyphTable? boldGlyphs;
    private Func<uint, Raylib_cs.Texture2D?>? textureById;

    /// <summary>A pass with its own faces.</summary>
    public UiRenderPass() : this(new UiFonts(), true)
    {
    }

    /// <summary>A pass drawing with faces someone else owns (the host shares them with the overlay).</summary>
    public UiRenderPass(UiFonts fonts) : this(fonts, false)
    {
    }

    private UiRenderPass(UiFonts fonts, bool ownsFonts)
    {
        this.fonts = fonts;
        this.ownsFonts = ownsFonts;
        // The same metrics the host hands the engine for layout; kept here for the spacing of drawn runs.
        measurer = new RaylibTextMeasurer(fonts);
    }

    /// <summary>100: above the scene, under the platform overlay.</summary>
    public int Order => 100;

    /// <summary>When set, every frame's HUD draw list is handed to it (benchmarks replay it through plain Raylib).</summary>
    public DrawListRecorder? Recorder { get; set; }

    /// <summary>Milliseconds the last frame spent building its HUD draw list (processor side) and submitting it.</summary>
    public double BuildMsLastFrame { get; private set; }

    /// <summary>The last frame's HUD draw list, with what its submission sent (<see cref="HudDrawList.SubmittedDraws"/> and the rest).</summary>
    public HudDrawList DrawList => list;

    /// <summary>Milliseconds the last frame spent submitting the HUD draw list to the GPU.</summary>
    public double SubmitMsLastFrame { get; private set; }

    /// <summary>Creates the pass, hands it to the host (e.g. <c>UiRenderPass.Install(host.AddPass)</c>) and returns it.</summary>
    public static UiRenderPass Install(Action<IRenderPass> addPass)
    {
        var pass = new UiRenderPass();
        addPass(pass);
        return pass;
    }

    /// <summary>Draws every enabled root canvas in sorting order, for a screen of the given size in pixels. Called by the host each frame.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        BuildMsLastFrame = 0;
        SubmitMsLastFrame = 0;
        var order = UiDrawOrder.Current();
        if (order.Count == 0) return;
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        list.Clear();
        for (var i = 0; i < order.Count; i++)
        {
            var g = order[i].graphic;
            if (!Object.IsAlive(g)) continue;
            CanvasGroup.Evaluate(g.transform, out var alpha, out _, out _);
            if (alpha <= 0f) continue;
            if (g is Text text) AddText(text, alpha, screenHeight);
            else AddMesh(g, alpha, screenHeight);
        }
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        list.Submit(fonts.Shader);
        var t2 = System.Diagnostics.Stopwatch.GetTimestamp();
        BuildMsLastFrame = (t1 - t0) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        SubmitMsLastFrame = (t2 - t1) * 1000.0 / System.Diagnostics.Stopwatch.Frequency;
        Recorder?.Hud(list, screenWidth, screenHeight, textureById ??= TextureById);
    }

    private void AddMesh(Graphic g, float alpha, int screenHeight)
    {
        var mesh = g.GetMesh();
        var indexCount = mesh.currentIndexCount;
        if (indexCount == 0) return;
        var m = g.transform.localToWorldMatrix;
        var textureId = Rlgl.GetTextureIdDefault();
        if (g is Image { sprite: { } sprite } && textures.Get(sprite) is { } tex) textureId = tex.Id;
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            var a = Corner(g, mesh, mesh.GetIndex(i), m, alpha, screenHeight);
            var b = Corner(g, mesh, mesh.GetIndex(i + 1), m, alpha, screenHeight);
            var c = Corner(g, mesh, mesh.GetIndex(i + 2), m, alpha, screenHeight);
            list.AddTriangle(textureId, false, a, b, c);
        }
    }

    private static HudVertex Corner(Graphic g, VertexHelper mesh, int index, in Matrix4x4 m, float alpha, int screenHeight)
    {
        var v = mesh.GetVertex(index);
        var p = Vector3.Transform(v.position, m);
        return new HudVertex(p.X, screenHeight - p.Y, v.uv0.X, 1f - v.uv0.Y, RaylibSpace.Color(g.DrawColor(v.color, alpha)));
    }

    /// <summary>What a label's glyph quads were made from; equal keys give equal quads.</summary>
    private readonly record struct TextKey(
        IReadOnlyList<PlacedTextRun> Runs, Engine.Color Color, int TransformVersion, Engine.Color Tint, float Alpha, int ScreenHeight,
        bool Shadowed, Engine.Color ShadowColor, Vector2 ShadowDistance, bool ShadowUsesGraphicAlpha, bool Outline);

    /// <summary>A label's glyph quads as last made, kept on the label.</summary>
    private sealed class TextQuads
    {
        public TextKey key;
        public HudVertex[] vertices = [];
        public uint[] textures = [];
        public bool[] fields = [];
        public int quads;
    }

    private void AddText(Text text, float alpha, int screenHeight)
    {
        var runs = text.GetPlacedRuns();
        if (runs.Count == 0) return;
        var t = text.transform;
        var shadow = text.GetComponent<Shadow>();
        var shadowed = shadow is not null && shadow.isActiveAndEnabled;
        // The colour is part of the key: a fading label recolours its runs in place, in the same list.
        var key = new TextKey(runs, text.color, t.version, text.tintColor, alpha, screenHeight, shadowed,
            shadowed ? shadow!.effectColor : default, shadowed ? shadow!.effectDistance : default,
            shadowed && shadow!.useGraphicAlpha, shadowed && shadow is Outline);
        var cache = text.drawCache as TextQuads;
        if (cache is not null && cache.key == key)
        {
            list.AddRange(cache.vertices.AsSpan(0, cache.quads * 4), cache.textures.AsSpan(0, cache.quads), cache.fields.AsSpan(0, cache.quads));
            return;
        }
        var first = list.QuadCount;
        BuildText(text, runs, shadowed ? shadow : null, alpha, screenHeight);
        cache ??= new TextQuads();
        text.drawCache = cache;
        cache.key = key;
        cache.quads = list.QuadCount - first;
        if (cache.textures.Length < cache.quads)
        {
            cache.textures = new uint[cache.quads];
            cache.fields = new bool[cache.quads];
            cache.vertices = new HudVertex[cache.quads * 4];
        }
        list.Vertices[(first * 4)..].CopyTo(cache.vertices);
        list.Textures[first..].CopyTo(cache.textures);
        list.Fields[first..].CopyTo(cache.fields);
    }

    private void BuildText(Text text, IReadOnlyList<PlacedTextRun> runs, Shadow? shadow, float alpha, int screenHeight)
    {
        var t = text.transform;
        var scale = MathF.Abs(t.lossyScale.Y);
        if (scale <= 0f) return;
        var rotation = -t.eulerAngles.Z;
        var tint = text.tintColor;
        if (shadow is not null)
        {
            var c = shadow.effectColor;
            c.a *= alpha;
            var colors = new RunColor(true, c, shadow.useGraphicAlpha, tint, alpha);
            if (shadow is Outline outline)
            {
                Span<Vector2> offsets = stackalloc Vector2[4];
                outline.GetOffsets(offsets);
                foreach (var o in offsets) AddRuns(text, runs, o, colors, scale, rotation, screenHeight);
            }
            else
            {
                AddRuns(text, runs, shadow.effectDistance, colors, scale, rotation, screenHeight);
            }
        }
        AddRuns(text, runs, Vector2.Zero, new RunColor(false, default, false, tint, alpha), scale, rotation, screenHeight);
    }

    /// <summary>How a run is coloured: its own colour tinted, or the shadow's (with the run's alpha if asked). A value, not a callback, so drawing text allocates nothing.</summary>
    private readonly record struct RunColor(bool Shadow, Engine.Color ShadowColor, bool ShadowUsesGraphicAlpha, Engine.Color Tint, float Alpha)
    {
        public Engine.Color Of(PlacedTextRun run)
        {
            if (Shadow) return ShadowUsesGraphicAlpha ? ShadowColor.WithAlpha(ShadowColor.a * run.color.a * Tint.a) : ShadowColor;
            var c = run.color * Tint;
            c.a *= Alpha;
            return c;
        }
    }

    /// <summary>
    /// Draws the runs; after the first run of a line each run starts where the previous one ended as drawn, since
    /// glyph advances at a small pixel size round differently from the layout's measure.
    /// </summary>
    private void AddRuns(Text text, IReadOnlyList<PlacedTextRun> runs, Vector2 offset, in RunColor colors,
        float scale, float rotation, int screenHeight)
    {
        var lineTop = float.NaN;
        var cursor = 0f;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.top != lineTop)
            {
                lineTop = run.top;
                cursor = run.x;
            }
            cursor += AddRun(text, run, cursor, offset, colors.Of(run), scale, rotation, screenHeight);
        }
    }

    /// <summary>Adds one run's glyphs at local x <paramref name="x"/>; returns its drawn width in local units.</summary>
    private float AddRun(Text text, PlacedTextRun run, float x, Vector2 offset, Engine.Color color, float scale, float rotation, int screenHeight)
    {
        if (run.text.Length == 0) return 0f;
        var field = fonts.IsDistanceField;
        // One distance-field face serves every size, so the drawn size follows the scale smoothly (no rounding to an atlas size).
        var px = field ? run.fontSize * scale : Math.Max(1, MathF.Round(run.fontSize * scale));
        var glyphs = Glyphs(run.bold);
        var spacingPx = measurer.Spacing(px);
        var drawnWidth = glyphs.Measure(run.text, px, spacingPx) / scale;
        if (color.a <= 0f) return drawnWidth;
        // Centre the glyph box in the line, as the line is taller than the font size.
        var lineGap = (measurer.LineHeight(run.fontSize) - run.fontSize) * 0.5f;
        var local = new Vector3(x + offset.X, run.top - lineGap + offset.Y, 0f);
        var world = text.transform.TransformPoint(local);
        var pos = new Vector2(world.X, screenHeight - world.Y);
        var rc = RaylibSpace.Color(color);
        glyphs.Emit(list, field, run.text, pos, rotation, px, spacingPx, rc);
        if (fonts.FakesBold(run.bold)) glyphs.Emit(list, field, run.text, pos + new Vector2(1, 0), rotation, px, spacingPx, rc);
        return drawnWidth;
    }

    /// <summary>The texture behind an id the HUD list holds (for a recording).</summary>
    private Raylib_cs.Texture2D? TextureById(uint id)
    {
        if (id == Rlgl.GetTextureIdDefault())
        {
            return new Raylib_cs.Texture2D { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        foreach (var bold in (ReadOnlySpan<bool>)[false, true])
        {
            if (fonts.Get(bold).Texture.Id == id) return fonts.Get(bold).Texture;
        }
        return textures.ById(id);
    }

    private GlyphTable Glyphs(bool bold)
    {
        if (bold) return boldGlyphs ??= new GlyphTable(fonts.Get(true));
        return regularGlyphs ??= new GlyphTable(fonts.Get(false));
    }

    /// <summary>Unloads the sprite textures and, when the pass owns them, the faces.</summary>
    public void Dispose()
    {
        textures.Dispose();
        list.Dispose();
        if (ownsFonts) fonts.Dispose();
    }
}
