namespace Engine;

/// <summary>The small triangle list a graphic builds when dirty; mesh modifiers move or recolour its vertices.</summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> vertices = new();
    private readonly List<int> indices = new();

    /// <summary>The number of vertices.</summary>
    public int currentVertCount => vertices.Count;

    /// <summary>The number of triangle indices (three per triangle).</summary>
    public int currentIndexCount => indices.Count;

    /// <summary>The vertices, in the order added.</summary>
    public IReadOnlyList<UIVertex> vertexList => vertices;

    /// <summary>The triangle indices into <see cref="vertexList"/>, three per triangle.</summary>
    public IReadOnlyList<int> indexList => indices;

    /// <summary>Removes every vertex and triangle.</summary>
    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>Adds a vertex; its index is the <see cref="currentVertCount"/> before the call.</summary>
    public void AddVert(UIVertex v) => vertices.Add(v);

    /// <summary>Adds a vertex at <paramref name="position"/> (local canvas units) with <paramref name="color"/> and texture coordinate <paramref name="uv0"/>.</summary>
    public void AddVert(Vector3 position, Color color, Vector2 uv0) => vertices.Add(new UIVertex(position, color, uv0));

    /// <summary>Adds a triangle of three vertex indices; list them clockwise as seen on screen for the engine's own quads, though the UI draws both faces.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds four vertices (bottom-left, top-left, top-right, bottom-right) and their two triangles.</summary>
    public void AddUIVertexQuad(UIVertex[] quad)
    {
        var start = vertices.Count;
        for (var i = 0; i < 4; i++) vertices.Add(quad[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Copies vertex <paramref name="i"/> into <paramref name="vertex"/>.</summary>
    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = vertices[i];

    /// <summary>Replaces vertex <paramref name="i"/>.</summary>
    public void SetUIVertex(UIVertex vertex, int i) => vertices[i] = vertex;

    /// <summary>Vertex <paramref name="i"/>.</summary>
    public UIVertex GetVertex(int i) => vertices[i];

    /// <summary>Triangle index <paramref name="i"/>.</summary>
    public int GetIndex(int i) => indices[i];

    /// <summary>The triangles as a flat vertex stream (three per triangle).</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        for (var i = 0; i < indices.Count; i++) stream.Add(vertices[indices[i]]);
    }

    /// <summary>Replaces the content with a flat triangle stream.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        Clear();
        for (var i = 0; i < stream.Count; i++)
        {
            vertices.Add(stream[i]);
            indices.Add(i);
        }
    }
}
