using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// GPU copies of engine meshes, uploaded on first use and again whenever the mesh's version changes. Vertices are
/// mirrored into Raylib's right-handed space and the winding reversed so front faces stay front faces. Meshes
/// with more vertices than 16-bit indices reach are uploaded unindexed. A mesh that changes in place (same vertex
/// and triangle counts, as the swaying strand does every frame) has its buffers rewritten, not made anew.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private sealed class Entry
    {
        public Raylib_cs.Mesh gpu;
        public int version = -1;
        public bool uploaded;
        public bool hasColors;
    }

    private readonly ConditionalWeakTable<Engine.Mesh, Entry> entries = new();
    private readonly List<Entry> all = new();

    public int Uploads { get; private set; }

    /// <summary>The GPU mesh for <paramref name="mesh"/>; false for a mesh with no triangles.</summary>
    public bool TryGet(Engine.Mesh mesh, out Raylib_cs.Mesh gpu)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries.Add(mesh, e);
            all.Add(e);
        }
        if (e.version != mesh.version && e.uploaded && SameShape(e, mesh))
        {
            e.version = mesh.version;
            Fill(mesh, ref e.gpu);
            Rewrite(e);
        }
        else if (e.version != mesh.version)
        {
            if (e.uploaded) Raylib.UnloadMesh(e.gpu);
            e.uploaded = false;
            e.version = mesh.version;
            if (mesh.triangleCount > 0 && mesh.vertexCount > 0)
            {
                e.gpu = Build(mesh);
                Raylib.UploadMesh(ref e.gpu, false);
                e.uploaded = true;
                e.hasColors = mesh.colorData.Length == mesh.vertexCount;
                Uploads++;
            }
        }
        gpu = e.gpu;
        return e.uploaded;
    }

    private static bool SameShape(Entry e, Engine.Mesh mesh)
    {
        var indexed = mesh.vertexCount <= ushort.MaxValue;
        var vertexCount = indexed ? mesh.vertexCount : mesh.triangleData.Length;
        return mesh.triangleCount > 0 && e.gpu.VertexCount == vertexCount && e.gpu.TriangleCount == mesh.triangleCount
            && e.hasColors == (mesh.colorData.Length == mesh.vertexCount);
    }

    /// <summary>Sends the rewritten arrays of an uploaded mesh to its existing buffers.</summary>
    private static unsafe void Rewrite(Entry e)
    {
        var m = e.gpu;
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexVertices, m.Vertices, m.VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexNormals, m.Normals, m.VertexCount * 3 * sizeof(float), 0);
        if (e.hasColors) Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexColors, m.Colors, m.VertexCount * 4, 0);
        if (m.Indices is not null) Raylib.UpdateMeshBuffer(m, Raylib_cs.Mesh.VboIdIndexIndices, m.Indices, m.TriangleCount * 3 * sizeof(ushort), 0);
    }

    private static Raylib_cs.Mesh Build(Engine.Mesh mesh)
    {
        var tris = mesh.triangleData;
        var indexed = mesh.vertexCount <= ushort.MaxValue;
        var m = new Raylib_cs.Mesh(indexed ? mesh.vertexCount : tris.Length, tris.Length / 3);
        m.AllocVertices();
        m.AllocNormals();
        if (mesh.colorData.Length == mesh.vertexCount) m.AllocColors();
        if (indexed) m.AllocIndices();
        Fill(mesh, ref m);
        return m;
    }

    /// <summary>Writes the engine mesh into the Raylib mesh's arrays, which <see cref="Build"/> sized for it.</summary>
    private static unsafe void Fill(Engine.Mesh mesh, ref Raylib_cs.Mesh m)
    {
        var verts = mesh.vertexData;
        var norms = mesh.normalData;
        var cols = mesh.colorData;
        var tris = mesh.triangleData;
        var hasNormals = norms.Length == verts.Length;
        var hasColors = cols.Length == verts.Length;
        var indexed = verts.Length <= ushort.MaxValue;
        var vOut = m.VerticesAs<Vector3>();
        var nOut = m.NormalsAs<Vector3>();
        var cOut = hasColors ? m.ColorsAs<Raylib_cs.Color>() : default;
        if (indexed)
        {
            for (var i = 0; i < verts.Length; i++)
            {
                vOut[i] = RaylibSpace.Point(verts[i]);
                nOut[i] = hasNormals ? RaylibSpace.Point(norms[i]) : Vector3.UnitY;
                if (hasColors) cOut[i] = RaylibSpace.Color(cols[i]);
            }
            var iOut = m.IndicesAs<ushort>();
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                iOut[t] = (ushort)tris[t];
                iOut[t + 1] = (ushort)tris[t + 2];
                iOut[t + 2] = (ushort)tris[t + 1];
            }
        }
        else
        {
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    var src = tris[t + (k == 0 ? 0 : 3 - k)];
                    vOut[t + k] = RaylibSpace.Point(verts[src]);
                    nOut[t + k] = hasNormals ? RaylibSpace.Point(norms[src]) : Vector3.UnitY;
                    if (hasColors) cOut[t + k] = RaylibSpace.Color(cols[src]);
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in all)
        {
            if (e.uploaded) Raylib.UnloadMesh(e.gpu);
            e.uploaded = false;
        }
        all.Clear();
        entries.Clear();
    }
}
