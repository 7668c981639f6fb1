using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The HUD's quads and triangles for one frame in drawing order, each with its texture and whether it is
/// distance-field text. <see cref="Submit"/> packs their corners into one vertex buffer with an index buffer
/// (a triangle sends three corners, a quad four and two triangles), uploads both once and draws one indexed call per
/// run of one texture and kind, under the one HUD shader. The UI pass fills it; a replay reads the same list back
/// and submits it the same way.
/// </summary>
public sealed class HudDrawList : IDisposable
{
    // Indices are 16-bit: a frame with more corners than this is drawn in several uploads.
    private const int MaxChunkVertices = 65532;
    private const int VertexBytes = 20;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private HudVertex[] vertices = new HudVertex[1024];
    private uint[] textures = new uint[256];
    private bool[] fields = new bool[256];
    private bool[] triangles = new bool[256];

    private HudVertex[] packed = new HudVertex[1024];
    private ushort[] indices = new ushort[1536];
    private Run[] runs = new Run[16];
    private uint vertexArray;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;

    private readonly record struct Run(uint Texture, bool Field, int Start, int Count);

    /// <summary>The number of quads and triangles added since the last <see cref="Clear"/>.</summary>
    public int QuadCount { get; private set; }

    /// <summary>The corners, four per quad or triangle in drawing order (a triangle's fourth repeats its third).</summary>
    public ReadOnlySpan<HudVertex> Vertices => vertices.AsSpan(0, QuadCount * 4);

    /// <summary>The GPU texture id of each quad or triangle.</summary>
    public ReadOnlySpan<uint> Textures => textures.AsSpan(0, QuadCount);

    /// <summary>Whether each quad or triangle is distance-field text (true) or an image (false).</summary>
    public ReadOnlySpan<bool> Fields => fields.AsSpan(0, QuadCount);

    /// <summary>Whether each entry is a triangle (its first three corners) rather than a quad.</summary>
    public ReadOnlySpan<bool> Triangles => triangles.AsSpan(0, QuadCount);

    /// <summary>Corners the last <see cref="Submit"/> sent to the GPU.</summary>
    public int SubmittedVertices { get; private set; }

    /// <summary>Indices (three per triangle) the last <see cref="Submit"/> drew.</summary>
    public int SubmittedIndices { get; private set; }

    /// <summary>Draw calls the last <see cref="Submit"/> made.</summary>
    public int SubmittedDraws { get; private set; }

    /// <summary>Empties the list, keeping its buffers for the next frame.</summary>
    public void Clear() => QuadCount = 0;

    /// <summary>Appends a quad; corners in drawing order (top-left, bottom-left, bottom-right, top-right for a glyph).</summary>
    public void Add(uint texture, bool field, in HudVertex a, in HudVertex b, in HudVertex c, in HudVertex d) =>
        Append(texture, field, false, a, b, c, d);

    /// <summary>Appends a triangle; it is sent as three corners.</summary>
    public void AddTriangle(uint texture, bool field, in HudVertex a, in HudVertex b, in HudVertex c) =>
        Append(texture, field, true, a, b, c, c);

    private void Append(uint texture, bool field, bool triangle, in HudVertex a, in HudVertex b, in HudVertex c, in HudVertex d)
    {
        Reserve(1);
        var v = QuadCount * 4;
        vertices[v] = a;
        vertices[v + 1] = b;
        vertices[v + 2] = c;
        vertices[v + 3] = d;
        textures[QuadCount] = texture;
        fields[QuadCount] = field;
        triangles[QuadCount] = triangle;
        QuadCount++;
    }

    /// <summary>Appends quads copied from another list's range (a cached label).</summary>
    public void AddRange(ReadOnlySpan<HudVertex> quadVertices, ReadOnlySpan<uint> quadTextures, ReadOnlySpan<bool> quadFields)
    {
        var start = QuadCount;
        AddEntries(quadVertices, quadTextures, quadFields);
        triangles.AsSpan(start, quadTextures.Length).Clear();
    }

    /// <summary>Appends quads and triangles copied from another list (a recorded frame).</summary>
    public void AddRange(ReadOnlySpan<HudVertex> entryVertices, ReadOnlySpan<uint> entryTextures, ReadOnlySpan<bool> entryFields,
        ReadOnlySpan<bool> entryTriangles)
    {
        var start = QuadCount;
        AddEntries(entryVertices, entryTextures, entryFields);
        entryTriangles.CopyTo(triangles.AsSpan(start));
    }

    private void AddEntries(ReadOnlySpan<HudVertex> entryVertices, ReadOnlySpan<uint> entryTextures, ReadOnlySpan<bool> entryFields)
    {
        var n = entryTextures.Length;
        Reserve(n);
        entryVertices.CopyTo(vertices.AsSpan(QuadCount * 4));
        entryTextures.CopyTo(textures.AsSpan(QuadCount));
        entryFields.CopyTo(fields.AsSpan(QuadCount));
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
        Array.Resize(ref triangles, size);
        Array.Resize(ref vertices, size * 4);
    }

    /// <summary>Draws the list in screen space with <paramref name="shader"/> (the HUD shader), back faces not culled.</summary>
    public unsafe void Submit(Raylib_cs.Shader shader)
    {
        SubmittedVertices = 0;
        SubmittedIndices = 0;
        SubmittedDraws = 0;
        if (QuadCount == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Flipping y turns the winding around; UI has no back faces to hide.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableShader(shader.Id);
        // What rlgl's own batch sets before it draws: the current transform, a white diffuse colour, texture slot 0.
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp],
            Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        var slot = 0;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        var normal = shader.Locs[(int)ShaderLocationIndex.VertexNormal];
        var entry = 0;
        while (entry < QuadCount) entry = SubmitChunk(shader, normal, entry);
        if (normal >= 0)
        {
            // Back to the value other drawing finds when its mesh has no normals.
            var none = Vector3.Zero;
            Rlgl.SetVertexAttributeDefault(normal, &none, (int)ShaderAttributeDataType.Vec3, 3);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Packs entries from <paramref name="entry"/> while their corners fit 16-bit indices, uploads and draws them; returns the next entry.</summary>
    private unsafe int SubmitChunk(Raylib_cs.Shader shader, int normal, int entry)
    {
        var vertexCount = 0;
        var indexCount = 0;
        var runCount = 0;
        var e = entry;
        for (; e < QuadCount && vertexCount + 4 <= MaxChunkVertices; e++)
        {
            var corners = triangles[e] ? 3 : 4;
            if (packed.Length < vertexCount + 4) Array.Resize(ref packed, packed.Length * 2);
            if (indices.Length < indexCount + 6) Array.Resize(ref indices, indices.Length * 2);
            vertices.AsSpan(e * 4, corners).CopyTo(packed.AsSpan(vertexCount));
            var b = (ushort)vertexCount;
            indices[indexCount] = b;
            indices[indexCount + 1] = (ushort)(b + 1);
            indices[indexCount + 2] = (ushort)(b + 2);
            var added = 3;
            if (corners == 4)
            {
                // The order rlgl gives a quad: (0, 1, 2) then (0, 2, 3).
                indices[indexCount + 3] = b;
                indices[indexCount + 4] = (ushort)(b + 2);
                indices[indexCount + 5] = (ushort)(b + 3);
                added = 6;
            }
            if (runCount > 0 && runs[runCount - 1].Texture == textures[e] && runs[runCount - 1].Field == fields[e])
            {
                var last = runs[runCount - 1];
                runs[runCount - 1] = last with { Count = last.Count + added };
            }
            else
            {
                if (runCount == runs.Length) Array.Resize(ref runs, runs.Length * 2);
                runs[runCount++] = new Run(textures[e], fields[e], indexCount, added);
            }
            vertexCount += corners;
            indexCount += added;
        }
        EnsureBuffers(shader, vertexCount, indexCount);
        Rlgl.EnableVertexArray(vertexArray);
        fixed (HudVertex* v = packed) Rlgl.UpdateVertexBuffer(vertexBuffer, v, vertexCount * VertexBytes, 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(indexBuffer, i, indexCount * sizeof(ushort), 0);
        for (var r = 0; r < runCount; r++)
        {
            var run = runs[r];
            Rlgl.EnableTexture(run.Texture);
            if (normal >= 0)
            {
                var n = new Vector3(0f, 0f, run.Field ? 1f : 0f);
                Rlgl.SetVertexAttributeDefault(normal, &n, (int)ShaderAttributeDataType.Vec3, 3);
            }
            Rlgl.DrawVertexArrayElements(run.Start, run.Count, null);
        }
        SubmittedVertices += vertexCount;
        SubmittedIndices += indexCount;
        SubmittedDraws += runCount;
        return e;
    }

    /// <summary>Makes (or grows) the vertex array with its vertex and index buffers, laid out as <see cref="HudVertex"/>.</summary>
    private unsafe void EnsureBuffers(Raylib_cs.Shader shader, int vertexCount, int indexCount)
    {
        if (vertexArray != 0 && vertexCount <= vertexCapacity && indexCount <= indexCapacity) return;
        ReleaseBuffers();
        vertexCapacity = Math.Min(MaxChunkVertices, Math.Max(vertexCount, packed.Length));
        indexCapacity = Math.Max(indexCount, vertexCapacity * 3 / 2);
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * VertexBytes, true);
        Attribute(shader.Locs[(int)ShaderLocationIndex.VertexPosition], 2, GlFloat, false, 0);
        Attribute(shader.Locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, GlFloat, false, 8);
        Attribute(shader.Locs[(int)ShaderLocationIndex.VertexColor], 4, GlUnsignedByte, true, 16);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(ushort), true);

        static void Attribute(int location, int size, int type, bool normalized, int offset)
        {
            if (location < 0) return;
            Rlgl.SetVertexAttribute((uint)location, size, type, normalized, VertexBytes, offset);
            Rlgl.EnableVertexAttribute((uint)location);
        }
    }

    private void ReleaseBuffers()
    {
        if (vertexArray != 0) Rlgl.UnloadVertexArray(vertexArray);
        if (vertexBuffer != 0) Rlgl.UnloadVertexBuffer(vertexBuffer);
        if (indexBuffer != 0) Rlgl.UnloadVertexBuffer(indexBuffer);
        vertexArray = vertexBuffer = indexBuffer = 0;
        vertexCapacity = indexCapacity = 0;
    }

    /// <summary>Frees the GPU buffers (the window's context must still be open); the list can still be filled and submitted.</summary>
    public void Dispose() => ReleaseBuffers();
}
