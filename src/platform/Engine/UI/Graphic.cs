namespace Engine;

/// <summary>
/// Something drawn on a canvas: a colour, a rect, and a small mesh built when dirty. Mesh modifiers on the same
/// object (skew, gradient, shadow) edit that mesh. A separate tint, faded by selectables, multiplies the colour when drawn.
/// </summary>
public abstract class Graphic : MonoBehaviour, IColorHolder
{
    // Kept by the window's UI pass: what it drew this graphic with last, reused while nothing it was made from changed.
    internal object? drawCache;

    [SerializeField] private Color colorValue = Color.white;
    [SerializeField] private bool raycastTargetValue = true;

    private readonly VertexHelper mesh = new();
    private readonly List<IMeshModifier> modifiers = new();
    private bool verticesDirty = true;
    private Rect meshRect;
    private Color tintFrom = Color.white;
    private Color tintTo = Color.white;
    private float tintStart;
    private float tintDuration;
    private bool tintUnscaled = true;

    /// <summary>The graphic's own colour (white by default), multiplied by the selectable tint and the canvas groups' alpha when drawn. Setting a different value rebuilds the mesh on the next draw; tweens and fades write it through <see cref="IColorHolder"/>.</summary>
    public virtual Color color
    {
        get => colorValue;
        set
        {
            if (colorValue == value) return;
            colorValue = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget
    {
        get => raycastTargetValue;
        set => raycastTargetValue = value;
    }

    /// <summary>The graphic's rect transform; a graphic on an object with a plain transform gets one added on first use.</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (transform is RectTransform rt) return rt;
            return gameObject.AddComponent<RectTransform>();
        }
    }

    /// <summary>The nearest enabled canvas on this object or above it.</summary>
    public Canvas? canvas => Canvas.FindFor(transform);

    /// <summary>Incremented on every mesh rebuild; drawing caches compare it.</summary>
    public int meshVersion { get; private set; }

    /// <summary>Marks the mesh for a rebuild at the next draw; call it from a subclass after changing something <see cref="OnPopulateMesh"/> reads.</summary>
    public void SetVerticesDirty() => verticesDirty = true;

    /// <summary>Asks the layout system to recompute the layout around this graphic (its preferred size changed); done before the next draw.</summary>
    public void SetLayoutDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Marks both the mesh and the layout for a rebuild.</summary>
    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>The graphic's mesh in local space, rebuilt when the graphic or its rect changed.</summary>
    public VertexHelper GetMesh()
    {
        var r = rectTransform.rect;
        if (!verticesDirty && r == meshRect) return mesh;
        meshRect = r;
        verticesDirty = false;
        mesh.Clear();
        OnPopulateMesh(mesh);
        modifiers.Clear();
        GetComponents(modifiers);
        foreach (var m in modifiers)
        {
            if (m is Behaviour b && !b.isActiveAndEnabled) continue;
            m.ModifyMesh(mesh);
        }
        meshVersion++;
        return mesh;
    }

    /// <summary>Fills the mesh; the default is one quad over the rect in <see cref="color"/>.</summary>
    protected virtual void OnPopulateMesh(VertexHelper vh)
    {
        var r = rectTransform.rect;
        AddQuad(vh, r, colorValue, new Rect(0, 0, 1, 1));
    }

    /// <summary>Adds a quad over <paramref name="r"/> (local canvas units) in colour <paramref name="c"/> with texture coordinates <paramref name="uv"/>, as two triangles.</summary>
    protected static void AddQuad(VertexHelper vh, Rect r, Color c, Rect uv)
    {
        var start = vh.currentVertCount;
        vh.AddVert(new Vector3(r.xMin, r.yMin, 0), c, new Vector2(uv.xMin, uv.yMin));
        vh.AddVert(new Vector3(r.xMin, r.yMax, 0), c, new Vector2(uv.xMin, uv.yMax));
        vh.AddVert(new Vector3(r.xMax, r.yMax, 0), c, new Vector2(uv.xMax, uv.yMax));
        vh.AddVert(new Vector3(r.xMax, r.yMin, 0), c, new Vector2(uv.xMax, uv.yMin));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>The tint now, part way through a cross-fade if one runs.</summary>
    public Color tintColor
    {
        get
        {
            if (tintDuration <= 0f) return tintTo;
            var now = tintUnscaled ? Time.unscaledTime : Time.time;
            return Color.Lerp(tintFrom, tintTo, (now - tintStart) / tintDuration);
        }
    }

    /// <summary>Fades the tint to <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var current = tintColor;
        if (!useAlpha) targetColor.a = current.a;
        tintFrom = current;
        tintTo = targetColor;
        tintUnscaled = ignoreTimeScale;
        tintStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        tintDuration = MathF.Max(0f, duration);
    }

    /// <summary>Fades the tint's alpha to <paramref name="alpha"/> over <paramref name="duration"/> seconds, keeping the tint's colour; unscaled time with <paramref name="ignoreTimeScale"/>. A selectable's next state change replaces the fade.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var target = tintColor;
        target.a = alpha;
        CrossFadeColor(target, duration, ignoreTimeScale, true);
    }

    /// <summary>The colour a vertex is drawn with: its own colour times the tint and the canvas groups' alpha.</summary>
    public Color DrawColor(Color vertexColor, float groupAlpha)
    {
        var c = vertexColor * tintColor;
        c.a *= groupAlpha;
        return c;
    }

    /// <summary>True when <paramref name="screenPoint"/> lies in this graphic's rect and nothing turns hits off.</summary>
    public virtual bool Raycast(Vector2 screenPoint)
    {
        if (!isActiveAndEnabled) return false;
        var rt = rectTransform;
        var local = rt.InverseTransformPoint(new Vector3(screenPoint, 0f));
        if (!ContainsInclusive(rt.rect, new Vector2(local.X, local.Y))) return false;
        return CanvasGroup.AllowsRaycasts(transform);
    }

    private static bool ContainsInclusive(Rect r, Vector2 p) =>
        p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;

    internal override void EngineEnable()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
        GraphicRegistry.RegisterGraphicForCanvas(canvas, this);
        EngineLoop.GetSystem<UiSystem>();
        SetAllDirty();
    }

    internal override void EngineDisable()
    {
        GraphicRegistry.UnregisterGraphicForCanvas(canvas, this);
        SetLayoutDirty();
    }
}
