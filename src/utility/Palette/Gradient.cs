namespace BriskoGames;

/// <summary>
/// Colours a UI graphic with a two-colour gradient along <see cref="GradientDir"/>: <see cref="Vertex1"/> at the
/// start edge or corner, <see cref="Vertex2"/> at the opposite one. The colours either replace the vertex colours
/// or tint them.
/// </summary>
public class Gradient : BaseMeshEffect
{
    [SerializeField] private GradientMode gradientMode = GradientMode.Global;
    [SerializeField] private GradientDir gradientDir = GradientDir.Vertical;
    [SerializeField] private bool overwriteAllColor;
    [SerializeField] private Color vertex1 = Color.white;
    [SerializeField] private Color vertex2 = Color.black;

    /// <summary>What the gradient spans: the graphic's whole rectangle (<see cref="GradientMode.Global"/>, the default) or the box of the vertices it drew. A change redraws the graphic.</summary>
    public GradientMode GradientMode
    {
        get => gradientMode;
        set => Set(ref gradientMode, value);
    }

    /// <summary>The direction from <see cref="Vertex1"/> to <see cref="Vertex2"/>; vertical (top to bottom) by default. A change redraws the graphic.</summary>
    public GradientDir GradientDir
    {
        get => gradientDir;
        set => Set(ref gradientDir, value);
    }

    /// <summary>True: the gradient replaces the vertex colours; false: it multiplies them (keeping the graphic's tint).</summary>
    public bool OverwriteAllColor
    {
        get => overwriteAllColor;
        set => Set(ref overwriteAllColor, value);
    }

    /// <summary>The colour at the start edge or corner (the top for a vertical gradient); white by default.</summary>
    public Color Vertex1
    {
        get => vertex1;
        set => Set(ref vertex1, value);
    }

    /// <summary>The colour at the opposite edge or corner; black by default.</summary>
    public Color Vertex2
    {
        get => vertex2;
        set => Set(ref vertex2, value);
    }

    /// <summary>The graphic this effect colours.</summary>
    public Graphic? TargetGraphic => graphic;

    /// <summary>Colours the graphic's vertices; called by the UI when the graphic rebuilds its mesh (after a change to it or to this effect), not every frame. Does nothing while disabled.</summary>
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount == 0) return;
        var bounds = gradientMode == GradientMode.Global && graphic is { } g ? g.rectTransform.rect : VertexBounds(vh);
        var w = bounds.width;
        var h = bounds.height;
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var v = vh.GetVertex(i);
            var fx = w > 0f ? Math.Clamp((v.position.X - bounds.xMin) / w, 0f, 1f) : 0f;
            var fromTop = h > 0f ? Math.Clamp((bounds.yMax - v.position.Y) / h, 0f, 1f) : 0f;
            var t = gradientDir switch
            {
                GradientDir.Horizontal => fx,
                GradientDir.DiagonalLeftToRight => (fx + fromTop) * 0.5f,
                GradientDir.DiagonalRightToLeft => (1f - fx + fromTop) * 0.5f,
                _ => fromTop,
            };
            var c = Color.Lerp(vertex1, vertex2, t);
            v.color = overwriteAllColor ? c : v.color * c;
            vh.SetUIVertex(v, i);
        }
    }

    private static Rect VertexBounds(VertexHelper vh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < vh.currentVertCount; i++)
        {
            var p = vh.GetVertex(i).position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        graphic?.SetVerticesDirty();
    }
}
