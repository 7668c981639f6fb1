namespace Engine;

/// <summary>One vertex of a UI mesh: position in the graphic's local space, colour and texture coordinate.</summary>
public struct UIVertex
{
    /// <summary>The position in the graphic's local space, canvas units.</summary>
    public Vector3 position;
    /// <summary>The vertex colour, multiplied by the tint and the canvas group alpha when drawn.</summary>
    public Color color;
    /// <summary>The texture coordinate (0..1 over the sprite; (0, 0) is the bottom-left).</summary>
    public Vector2 uv0;

    /// <summary>A vertex at <paramref name="position"/> with <paramref name="color"/> and texture coordinate <paramref name="uv0"/>.</summary>
    public UIVertex(Vector3 position, Color color, Vector2 uv0)
    {
        this.position = position;
        this.color = color;
        this.uv0 = uv0;
    }
}
