using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The HUD's quads for one frame in drawing order, each with its texture and whether it is distance-field text.
/// <see cref="Submit"/> hands them to rlgl in runs of one texture under the one HUD shader, so the only breaks in the
/// batch are texture changes. The UI pass fills it; a replay reads the same list back and submits it the same way.
/// </summary>
public sealed class HudDrawList
{
    // rlgl's default batch holds 8,192 quads; a run is sent in pieces well inside that.
    private const int RunPiece = 1024;

    private HudVertex[] vertices = new HudVertex[1024];
    private uint[] textures = new uint[256];
    private bool[] fields = new bool[256];

    /// <summary>The number of quads added since the last <see cref="Clear"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The quads' corners, four per quad in drawing order.</summary>
    public ReadOnlySpan<HudVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    /// <summary>The GPU texture id of each quad.</summary>
    public ReadOnlySpan<uint> Textures => textures.AsSpan(0, QuadCount);

    /// <summary>Whether each quad is distance-field text (true) or an image (false).</summary>
    public ReadOnlySpan<bool> Fields => fields.AsSpan(0, QuadCount);

    /// <summary>Empties the list, keeping its buffers for the next frame.</summary>
    public void Clear() => QuadCount = 0;

    /// <summary>Appends a quad; corners in drawing order (top-left, bottom-left, bottom-right, top-right for a glyph).</summary>
    public void Add(uint texture, bool field, in HudVertex a, in HudVertex b, in HudVertex c, in HudVertex d)
    {
        Reserve(1);
        var v = QuadCount * 4;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        textures[QuadCount] = texture;
        fields[QuadCount] = field;
        QuadCount++;
    }

    /// <summary>Appends quads copied from another list's range (a cached label).</summary>
    public void AddRange(ReadOnlySpan<HudVertex> quadVertices, ReadOnlySpan<uint> quadTextures, ReadOnlySpan<bool> quadFields)
    {
        var n = quadTextures.Length;
        Reserve(n);
        quadVertices.CopyTo(vertices.AsSpan(QuadCount * 4));
        quadTextures.CopyTo(textures.AsSpan(QuadCount));
        quadFields.CopyTo(fields.AsSpan(QuadCount));
        QuadCount += n;
    }

    /// <summary>Replaces texture ids through <paramref name="map"/> (a replay's own textures for the recorded ones).</summary>
    public void MapTextures(IReadOnlyDictionary<uint, uint> map)
    {
        for (var i = 0; i < QuadCount; i++)
        {
            if (map.TryGetValue(textures[i], out var id)) textures[i] = id;
        }
    }

    private void Reserve(int more)
    {
        var need = QuadCount + more;
        if (need <= textures.Length) return;
        var size = Math.Max(need, textures.Length * 2);
        Array.Resize(ref textures, size);
        Array.Resize(ref fields, size);
        Array.Resize(ref vertices, size * 4);
    }

    /// <summary>Draws the quads in screen space with <paramref name="shader"/> (the HUD shader), back faces not culled.</summary>
    public void Submit(Raylib_cs.Shader shader)
    {
        if (QuadCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Flipping y turns the winding around; UI has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        var q = 0;
        while (q < QuadCount)
        {
            var texture = textures[q];
            var field = fields[q];
            var end = q + 1;
            while (end < QuadCount && end - q < RunPiece && textures[end] == texture && fields[end] == field) end++;
            Rlgl.CheckRenderBatchLimit((end - q) * 4);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Normal3f(0f, 0f, field ? 1f : 0f);
            for (var v = q * 4; v < end * 4; v++)
            {
                ref readonly var p = ref vertices[v];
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
}
