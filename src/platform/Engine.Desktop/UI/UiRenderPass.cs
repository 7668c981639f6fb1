using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Desktop;

/// <summary>
/// Draws every enabled canvas by sorting order, and each canvas's graphics in hierarchy order: image meshes (with
/// their fills, rounded corners and mesh-modifier vertex colours) as textured triangles, texts as font runs with
/// their shadows, all faded by canvas groups. UI space is y-up from the bottom-left; Raylib's is y-down, so y flips here.
/// </summary>
public sealed class UiRenderPass : IRenderPass, IDisposable
{
    private readonly UiFonts fonts;
    private readonly bool ownsFonts;
    private readonly UiTextures textures = new();
    private readonly RaylibTextMeasurer measurer;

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

    public int Order => 100;

    /// <summary>Creates the pass, hands it to the host (e.g. <c>UiRenderPass.Install(host.AddPass)</c>) and returns it.</summary>
    public static UiRenderPass Install(Action<IRenderPass> addPass)
    {
        var pass = new UiRenderPass();
        addPass(pass);
        return pass;
    }

    public void Draw(int screenWidth, int screenHeight)
    {
        var order = UiDrawOrder.Current();
        if (order.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Flipping y turns the winding around; UI has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < order.Count; i++)
        {
            var g = order[i].graphic;
            if (!Object.IsAlive(g)) continue;
            CanvasGroup.Evaluate(g.transform, out var alpha, out _, out _);
            if (alpha <= 0f) continue;
            if (g is Text text) DrawText(text, alpha, screenHeight);
            else DrawMesh(g, alpha, screenHeight);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawMesh(Graphic g, float alpha, int screenHeight)
    {
        var mesh = g.GetMesh();
        var indexCount = mesh.currentIndexCount;
        if (indexCount == 0) return;
        var m = g.transform.localToWorldMatrix;
        var textureId = Rlgl.GetTextureIdDefault();
        if (g is Image { sprite: { } sprite } && textures.Get(sprite) is { } tex) textureId = tex.Id;
        // Triangles go out as quads with the last corner repeated (as Raylib's own shapes do): a texture switch
        // starts a new batch entry in quad mode, so quads keep the texture bound where triangle mode would drop it.
        Rlgl.CheckRenderBatchLimit(indexCount / 3 * 4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i + 2 < indexCount; i += 3)
        {
            for (var k = 0; k < 4; k++)
            {
                var v = mesh.GetVertex(mesh.GetIndex(i + Math.Min(k, 2)));
                var p = Vector3.Transform(v.position, m);
                var c = g.DrawColor(v.color, alpha);
                Rlgl.Color4ub(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
                Rlgl.TexCoord2f(v.uv0.X, 1f - v.uv0.Y);
                Rlgl.Vertex2f(p.X, screenHeight - p.Y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawText(Text text, float alpha, int screenHeight)
    {
        var runs = text.GetPlacedRuns();
        if (runs.Count == 0) return;
        var t = text.transform;
        var scale = MathF.Abs(t.lossyScale.Y);
        if (scale <= 0f) return;
        var rotation = -t.eulerAngles.Z;
        var tint = text.tintColor;
        var shadow = text.GetComponent<Shadow>();
        if (fonts.isDistanceField) Raylib.BeginShaderMode(fonts.Shader);
        if (shadow is not null && shadow.isActiveAndEnabled)
        {
            var c = shadow.effectColor;
            c.a *= alpha;
            var colors = new RunColor(true, c, shadow.useGraphicAlpha, tint, alpha);
            if (shadow is Outline outline)
            {
                Span<Vector2> offsets = stackalloc Vector2[4];
                outline.GetOffsets(offsets);
                foreach (var o in offsets) DrawRuns(text, runs, o, colors, scale, rotation, screenHeight);
            }
            else
            {
                DrawRuns(text, runs, shadow.effectDistance, colors, scale, rotation, screenHeight);
            }
        }
        DrawRuns(text, runs, Vector2.Zero, new RunColor(false, default, false, tint, alpha), scale, rotation, screenHeight);
        if (fonts.isDistanceField) Raylib.EndShaderMode();
    }

    /// <summary>How a run is coloured: its own colour tinted, or the shadow's (with the run's alpha if asked). A value, not a callback, so drawing text allocates nothing.</summary>
    private readonly record struct RunColor(bool shadow, Engine.Color shadowColor, bool shadowUsesGraphicAlpha, Engine.Color tint, float alpha)
    {
        public Engine.Color Of(PlacedTextRun run)
        {
            if (shadow) return shadowUsesGraphicAlpha ? shadowColor.WithAlpha(shadowColor.a * run.color.a * tint.a) : shadowColor;
            var c = run.color * tint;
            c.a *= alpha;
            return c;
        }
    }

    /// <summary>
    /// Draws the runs; after the first run of a line each run starts where the previous one ended as drawn, since
    /// glyph advances at a small pixel size round differently from the layout's measure.
    /// </summary>
    private void DrawRuns(Text text, IReadOnlyList<PlacedTextRun> runs, Vector2 offset, in RunColor colors,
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
            cursor += DrawRun(text, run, cursor, offset, colors.Of(run), scale, rotation, screenHeight);
        }
    }

    /// <summary>Draws one run at local x <paramref name="x"/>; returns its drawn width in local units.</summary>
    private float DrawRun(Text text, PlacedTextRun run, float x, Vector2 offset, Engine.Color color, float scale, float rotation, int screenHeight)
    {
        if (run.text.Length == 0) return 0f;
        // One distance-field face serves every size, so the drawn size follows the scale smoothly (no rounding to an atlas size).
        var px = fonts.isDistanceField ? run.fontSize * scale : Math.Max(1, MathF.Round(run.fontSize * scale));
        var font = fonts.Get(run.bold);
        var spacingPx = measurer.Spacing(px);
        var drawnWidth = Raylib.MeasureTextEx(font, run.text, px, spacingPx).X / scale;
        if (color.a <= 0f) return drawnWidth;
        // Centre the glyph box in the line, as the line is taller than the font size.
        var lineGap = (measurer.LineHeight(run.fontSize) - run.fontSize) * 0.5f;
        var local = new Vector3(x + offset.X, run.top - lineGap + offset.Y, 0f);
        var world = text.transform.TransformPoint(local);
        var pos = new Vector2(world.X, screenHeight - world.Y);
        var rc = ToRaylib(color);
        Raylib.DrawTextPro(font, run.text, pos, Vector2.Zero, rotation, px, spacingPx, rc);
        if (fonts.fakesBold(run.bold)) Raylib.DrawTextPro(font, run.text, pos + new Vector2(1, 0), Vector2.Zero, rotation, px, spacingPx, rc);
        return drawnWidth;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static RColor ToRaylib(Engine.Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public void Dispose()
    {
        textures.Dispose();
        if (ownsFonts) fonts.Dispose();
    }
}
