using Engine.Desktop;
using Raylib_cs;

namespace Buzzcut.Bench;

/// <summary>
/// The HUD list sent the way the UI pass sent it before it batched: every entry as a quad through rlgl's immediate
/// mode (a triangle with its last corner repeated), one vertex at a time with three native calls. Kept as the
/// reference the batched <see cref="HudDrawList.Submit"/> is held against, pixel for pixel and in counts.
/// </summary>
public static class ImmediateHud
{
    // rlgl's default batch holds 8,192 quads; a run is sent in pieces well inside that.
    private const int RunPiece = 1024;

    /// <summary>Draws the list as the immediate path did.</summary>
    public static void Submit(HudDrawList list, Raylib_cs.Shader shader)
    {
        var count = list.QuadCount;
        if (count == 0) return;
        var vertices = list.Vertices;
        var textures = list.Textures;
        var fields = list.Fields;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        var q = 0;
        while (q < count)
        {
            var texture = textures[q];
            var field = fields[q];
            var end = q + 1;
            while (end < count && end - q < RunPiece && textures[end] == texture && fields[end] == field) end++;
            Rlgl.CheckRenderBatchLimit((end - q) * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, field ? 1f : 0f);
            for (var v = q * 4; v < end * 4; v++)
            {
                var p = vertices[v];
                Rlgl.Color4ub(p.Color.R, p.Color.G, p.Color.B, p.Color.A);
                Rlgl.TexCoord2f(p.U, p.V);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
            q = end;
        }
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// What the immediate path sent for this list: vertices (four per entry), draw calls (rlgl ends a draw where the
    /// texture changes, not where only the kind does) and native calls (three per vertex, five per run).
    /// </summary>
    public static (int Vertices, int Draws, int NativeCalls) Counts(HudDrawList list)
    {
        var textures = list.Textures;
        var fields = list.Fields;
        int draws = 0, runs = 0;
        for (var i = 0; i < textures.Length; i++)
        {
            if (i == 0 || textures[i] != textures[i - 1]) draws++;
            if (i == 0 || textures[i] != textures[i - 1] || fields[i] != fields[i - 1]) runs++;
        }
        var vertices = list.QuadCount * 4;
        return (vertices, draws, vertices * 3 + runs * 5);
    }
}
