namespace Engine;

/// <summary>
/// A rectangle in a solid colour, optionally rounded, optionally showing a sprite, optionally filled part-way
/// (horizontally, vertically or radially) for progress bars and stars.
/// </summary>
public partial class Image : Graphic, ILayoutElement
{
    [SerializeField] private Sprite? spriteValue;
    [SerializeField] private Type typeValue = Type.Simple;
    [SerializeField] private FillMethod fillMethodValue = FillMethod.Radial360;
    [SerializeField] private int fillOriginValue;
    [SerializeField] private float fillAmountValue = 1f;
    [SerializeField] private bool fillClockwiseValue = true;
    [SerializeField] private bool preserveAspectValue;
    [SerializeField] private float cornerRadiusValue;

    /// <summary>The picture shown, stretched over the rect (or fitted with <see cref="preserveAspect"/>); null draws a solid rectangle in <see cref="Graphic.color"/>. The sprite's pixels are multiplied by the colour.</summary>
    public Sprite? sprite
    {
        get => spriteValue;
        set
        {
            if (ReferenceEquals(spriteValue, value)) return;
            spriteValue = value;
            SetAllDirty();
        }
    }

    /// <summary>Whether the image shows whole (<see cref="Type.Simple"/>) or part-way by <see cref="fillAmount"/> (<see cref="Type.Filled"/>).</summary>
    public Type type
    {
        get => typeValue;
        set => SetAndDirty(ref typeValue, value);
    }

    /// <summary>How a filled image grows: horizontally, vertically or as a pie (<see cref="FillMethod.Radial360"/>, the default).</summary>
    public FillMethod fillMethod
    {
        get => fillMethodValue;
        set => SetAndDirty(ref fillMethodValue, value);
    }

    /// <summary>Where the fill starts: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin
    {
        get => fillOriginValue;
        set => SetAndDirty(ref fillOriginValue, value);
    }

    /// <summary>How much of a filled image shows, 0 to 1 (clamped); ignored unless <see cref="type"/> is <see cref="Type.Filled"/>.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => SetAndDirty(ref fillAmountValue, Mathf.Clamp01(value));
    }

    /// <summary>Whether a radial fill sweeps clockwise (the default) from its origin.</summary>
    public bool fillClockwise
    {
        get => fillClockwiseValue;
        set => SetAndDirty(ref fillClockwiseValue, value);
    }

    /// <summary>When true, the sprite keeps its width-to-height ratio inside the rect, placed by the pivot; the rest of the rect stays empty (and still takes pointer hits).</summary>
    public bool preserveAspect
    {
        get => preserveAspectValue;
        set => SetAndDirty(ref preserveAspectValue, value);
    }

    /// <summary>Radius of the rounded corners in canvas units; 0 draws sharp corners.</summary>
    public float cornerRadius
    {
        get => cornerRadiusValue;
        set => SetAndDirty(ref cornerRadiusValue, MathF.Max(0f, value));
    }

    private void SetAndDirty<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (spriteValue is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(spriteValue.width, spriteValue.height);
    }

    /// <summary>The part of the rect the picture covers: all of it, or the largest box of the sprite's aspect.</summary>
    public Rect GetDrawingRect()
    {
        var r = rectTransform.rect;
        if (!preserveAspectValue || spriteValue is null || r.width <= 0 || r.height <= 0) return r;
        var spriteAspect = spriteValue.width / (float)spriteValue.height;
        var rectAspect = r.width / r.height;
        var pivot = rectTransform.pivot;
        if (spriteAspect > rectAspect)
        {
            var h = r.width / spriteAspect;
            return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
        }
        var w = r.height * spriteAspect;
        return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
    }

    /// <inheritdoc/>
    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = GetDrawingRect();
        if (r.width <= 0 || r.height <= 0) return;
        var outline = UiGeometry.Outline(r, cornerRadiusValue);
        if (typeValue == Type.Filled) outline = ApplyFill(outline, r);
        UiGeometry.AddFan(vh, outline, color, r);
    }

    private List<Vector2> ApplyFill(List<Vector2> outline, Rect r)
    {
        var amount = fillAmountValue;
        if (amount >= 1f) return outline;
        if (amount <= 0f) return UiGeometry.Empty();
        switch (fillMethodValue)
        {
            case FillMethod.Horizontal:
                return fillOriginValue == (int)OriginHorizontal.Right
                    ? UiGeometry.ClipHalfPlane(outline, -Vector2.UnitX, -(r.xMax - r.width * amount))
                    : UiGeometry.ClipHalfPlane(outline, Vector2.UnitX, r.xMin + r.width * amount);
            case FillMethod.Vertical:
                return fillOriginValue == (int)OriginVertical.Top
                    ? UiGeometry.ClipHalfPlane(outline, -Vector2.UnitY, -(r.yMax - r.height * amount))
                    : UiGeometry.ClipHalfPlane(outline, Vector2.UnitY, r.yMin + r.height * amount);
            default:
                var startDeg = (Origin360)fillOriginValue switch
                {
                    Origin360.Right => 0f,
                    Origin360.Top => 90f,
                    Origin360.Left => 180f,
                    _ => 270f,
                };
                var sweep = amount * MathF.PI * 2f;
                var start = startDeg * MathF.PI / 180f;
                // Clockwise in y-up space runs towards smaller angles.
                if (fillClockwiseValue) start -= sweep;
                return UiGeometry.ClipWedge(outline, r.center, start, sweep);
        }
    }

    /// <summary>0: an image can shrink to nothing.</summary>
    public float minWidth => 0f;

    /// <summary>The sprite's width in pixels, or 0 without a sprite.</summary>
    public float preferredWidth => spriteValue?.width ?? 0f;

    /// <summary>-1: no opinion on sharing extra width.</summary>
    public float flexibleWidth => -1f;

    /// <summary>0: an image can shrink to nothing.</summary>
    public float minHeight => 0f;

    /// <summary>The sprite's height in pixels, or 0 without a sprite.</summary>
    public float preferredHeight => spriteValue?.height ?? 0f;

    /// <summary>-1: no opinion on sharing extra height.</summary>
    public float flexibleHeight => -1f;

    /// <summary>0, the lowest: a <see cref="LayoutElement"/> on the same object overrides the image's sizes.</summary>
    public int layoutPriority => 0;

    /// <summary>Nothing to compute: the sizes come straight from the sprite.</summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    /// <summary>Nothing to compute: the sizes come straight from the sprite.</summary>
    public void CalculateLayoutInputVertical()
    {
    }
}
