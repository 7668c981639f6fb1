namespace Engine;

/// <summary>
/// Triangle geometry in the object's local space. Front faces wind clockwise seen from the front, in this
/// left-handed world, so a triangle (a, b, c) faces along cross(b - a, c - a). The array properties copy, like the
/// usual engine's; the read-only spans let a renderer read without copying. <see cref="version"/> grows on every change.
/// </summary>
public sealed class Mesh : Object
{
    private Vector3[] vertexArray = [];
    private Vector3[] normalArray = [];
    private Color[] colorArray = [];
    private Vector2[] uvArray = [];
    private int[] triangleArray = [];
    private Bounds meshBounds;

    /// <summary>An empty mesh named "Mesh". Set <see cref="vertices"/> before <see cref="triangles"/>, which are checked against the vertex count.</summary>
    public Mesh()
    {
        name = "Mesh";
    }

    /// <summary>Grows on every change of the data; renderers compare it to re-upload only changed meshes.</summary>
    public int version { get; private set; }

    /// <summary>Grows only when <see cref="bounds"/> changes, so renderers rebuild their world bounds only then.</summary>
    public int boundsVersion { get; private set; }

    /// <summary>The number of vertices.</summary>
    public int vertexCount => vertexArray.Length;

    /// <summary>Always 1: a mesh has one triangle list.</summary>
    public int subMeshCount => 1;

    /// <summary>The vertex positions in local space. Reading returns a copy (edit it and assign it back); assigning copies the array and recalculates <see cref="bounds"/>. Assigning fewer vertices than the triangles use is not checked here: set the triangles again after shrinking.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexArray.Clone();
        set
        {
            // An animated mesh sets the same number of vertices every frame: copy into the array it already owns.
            if (value is not null && value.Length == vertexArray.Length && value.Length > 0) System.Array.Copy(value, vertexArray, value.Length);
            else vertexArray = Copy(value);
            RecalculateBounds();
            Changed();
        }
    }

    /// <summary>Per-vertex normals (unit length, one per vertex); a copy when read, copied when assigned. Without normals the two-tone shader cannot tell lit from shadow: call <see cref="RecalculateNormals"/> after building.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])normalArray.Clone();
        set
        {
            normalArray = Copy(value);
            Changed();
        }
    }

    /// <summary>Per-vertex colours that multiply the material's colours; empty means white.</summary>
    public Color[] colors
    {
        get => (Color[])colorArray.Clone();
        set
        {
            colorArray = Copy(value);
            Changed();
        }
    }

    /// <summary>Per-vertex texture coordinates (0..1); a copy when read, copied when assigned.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvArray.Clone();
        set
        {
            uvArray = Copy(value);
            Changed();
        }
    }

    /// <summary>Vertex indices, three per triangle; every index must name an existing vertex.</summary>
    public int[] triangles
    {
        get => (int[])triangleArray.Clone();
        set
        {
            var copy = Copy(value);
            if (copy.Length % 3 != 0) throw new ArgumentException("The triangle list length must be a multiple of 3.", nameof(value));
            for (var i = 0; i < copy.Length; i++)
            {
                if ((uint)copy[i] >= (uint)vertexArray.Length)
                    throw new ArgumentOutOfRangeException(nameof(value), $"Triangle index {copy[i]} is out of the {vertexArray.Length} vertices.");
            }
            triangleArray = copy;
            Changed();
        }
    }

    /// <summary>The vertex positions without a copy; valid until the vertices are next assigned.</summary>
    public ReadOnlySpan<Vector3> vertexData => vertexArray;

    /// <summary>The normals without a copy.</summary>
    public ReadOnlySpan<Vector3> normalData => normalArray;

    /// <summary>The vertex colours without a copy (empty: all white).</summary>
    public ReadOnlySpan<Color> colorData => colorArray;

    /// <summary>The texture coordinates without a copy.</summary>
    public ReadOnlySpan<Vector2> uvData => uvArray;

    /// <summary>The triangle indices without a copy, three per triangle.</summary>
    public ReadOnlySpan<int> triangleData => triangleArray;

    /// <summary>The number of triangles (the index count over three).</summary>
    public int triangleCount => triangleArray.Length / 3;

    /// <summary>The local-space box around the vertices; recalculated when vertices are assigned, or set by hand to cover an animation's whole range.</summary>
    public Bounds bounds
    {
        get => meshBounds;
        set => SetBounds(value);
    }

    /// <summary>
    /// Moves the vertices in place (same count) and keeps <see cref="bounds"/> as it is: for a mesh that animates
    /// inside bounds set once to its whole range of motion, so nothing that depends on the bounds redoes its work
    /// every frame. A different count replaces the vertices and recalculates the bounds.
    /// </summary>
    public void SetVerticesKeepBounds(ReadOnlySpan<Vector3> data)
    {
        if (data.Length != vertexArray.Length || data.Length == 0)
        {
            vertices = data.ToArray();
            return;
        }
        data.CopyTo(vertexArray);
        Changed();
    }

    /// <summary>Replaces the vertices with a copy of <paramref name="list"/>, as assigning <see cref="vertices"/> does.</summary>
    public void SetVertices(List<Vector3> list) => vertices = list.ToArray();

    /// <summary>Replaces the normals with a copy of <paramref name="list"/>.</summary>
    public void SetNormals(List<Vector3> list) => normals = list.ToArray();

    /// <summary>Replaces the vertex colours with a copy of <paramref name="list"/>.</summary>
    public void SetColors(List<Color> list) => colors = list.ToArray();

    /// <summary>Replaces the texture coordinates with a copy of <paramref name="list"/> for <paramref name="channel"/> 0; other channels are ignored.</summary>
    public void SetUVs(int channel, List<Vector2> list)
    {
        if (channel == 0) uv = list.ToArray();
    }

    /// <summary>Replaces the triangles with a copy of <paramref name="list"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="submesh"/> is not 0, or an index names no vertex.</exception>
    /// <exception cref="ArgumentException">The list's length is not a multiple of 3.</exception>
    public void SetTriangles(int[] list, int submesh)
    {
        if (submesh != 0) throw new ArgumentOutOfRangeException(nameof(submesh), "Meshes have one submesh.");
        triangles = list;
    }

    /// <summary>Replaces the triangles with a copy of <paramref name="list"/>; see <see cref="SetTriangles(int[], int)"/>.</summary>
    public void SetTriangles(List<int> list, int submesh) => SetTriangles(list.ToArray(), submesh);

    /// <summary>A copy of the triangle indices of <paramref name="submesh"/>, which must be 0.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="submesh"/> is not 0.</exception>
    public int[] GetTriangles(int submesh) => submesh == 0 ? triangles : throw new ArgumentOutOfRangeException(nameof(submesh));

    /// <summary>Removes every vertex, normal, colour, texture coordinate and triangle, and empties the bounds.</summary>
    public void Clear()
    {
        vertexArray = [];
        normalArray = [];
        colorArray = [];
        uvArray = [];
        triangleArray = [];
        SetBounds(default);
        Changed();
    }

    /// <summary>Sets <see cref="bounds"/> to the box around the vertices (empty for no vertices).</summary>
    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            SetBounds(default);
            return;
        }
        var lo = vertexArray[0];
        var hi = lo;
        for (var i = 1; i < vertexArray.Length; i++)
        {
            lo = Vector3.Min(lo, vertexArray[i]);
            hi = Vector3.Max(hi, vertexArray[i]);
        }
        var b = new Bounds();
        b.SetMinMax(lo, hi);
        SetBounds(b);
    }

    private void SetBounds(Bounds b)
    {
        if (b.Equals(meshBounds)) return;
        meshBounds = b;
        boundsVersion++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertexArray.Length];
        for (var i = 0; i + 2 < triangleArray.Length; i += 3)
        {
            int a = triangleArray[i], b = triangleArray[i + 1], c = triangleArray[i + 2];
            var face = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            var len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
        normalArray = n;
        Changed();
    }

    /// <summary>Tells renderers the data changed when it was edited in place through a kept array.</summary>
    public void MarkModified() => Changed();

    internal Mesh Copy()
    {
        return new Mesh
        {
            name = name + " Instance",
            vertexArray = (Vector3[])vertexArray.Clone(),
            normalArray = (Vector3[])normalArray.Clone(),
            colorArray = (Color[])colorArray.Clone(),
            uvArray = (Vector2[])uvArray.Clone(),
            triangleArray = (int[])triangleArray.Clone(),
            meshBounds = meshBounds,
        };
    }

    private void Changed() => version++;

    private static T[] Copy<T>(T[]? source) => source is null ? [] : (T[])source.Clone();
}
