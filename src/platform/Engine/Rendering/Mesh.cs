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

    public Mesh()
    {
        name = "Mesh";
    }

    public int version { get; private set; }

    /// <summary>Grows only when <see cref="bounds"/> changes, so renderers rebuild their world bounds only then.</summary>
    public int boundsVersion { get; private set; }

    public int vertexCount => vertexArray.Length;

    public int subMeshCount => 1;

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

    public ReadOnlySpan<Vector3> vertexData => vertexArray;

    public ReadOnlySpan<Vector3> normalData => normalArray;

    public ReadOnlySpan<Color> colorData => colorArray;

    public ReadOnlySpan<Vector2> uvData => uvArray;

    public ReadOnlySpan<int> triangleData => triangleArray;

    public int triangleCount => triangleArray.Length / 3;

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

    public void SetVertices(List<Vector3> list) => vertices = list.ToArray();

    public void SetNormals(List<Vector3> list) => normals = list.ToArray();

    public void SetColors(List<Color> list) => colors = list.ToArray();

    public void SetUVs(int channel, List<Vector2> list)
    {
        if (channel == 0) uv = list.ToArray();
    }

    public void SetTriangles(int[] list, int submesh)
    {
        if (submesh != 0) throw new ArgumentOutOfRangeException(nameof(submesh), "Meshes have one submesh.");
        triangles = list;
    }

    public void SetTriangles(List<int> list, int submesh) => SetTriangles(list.ToArray(), submesh);

    public int[] GetTriangles(int submesh) => submesh == 0 ? triangles : throw new ArgumentOutOfRangeException(nameof(submesh));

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
