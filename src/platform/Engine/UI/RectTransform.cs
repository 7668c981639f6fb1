namespace Engine;

/// <summary>
/// A UI rectangle placed relative to its parent rectangle by anchors, pivot, size delta and anchored position.
/// The local position is kept equal to the anchor reference point plus the anchored position, so plain transform
/// math (position, TransformPoint, world corners) works in UI space: canvas pixels, y up.
/// </summary>
public partial class RectTransform : Transform, IAnchoredPositionHolder
{
    [SerializeField] private Vector2 anchorMinValue = new(0.5f, 0.5f);
    [SerializeField] private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    [SerializeField] private Vector2 pivotValue = new(0.5f, 0.5f);
    [SerializeField] private Vector2 sizeDeltaValue = new(100f, 100f);

    // The parent-space point the local position is measured from; moved with the parent's rect so the anchored position stays.
    [SerializeField] private Vector2 anchorReference;

    // The rect as last passed on to the children; a parent's resize is only visible by comparing against it.
    [SerializeField] private Rect knownRect;

    private Vector3? anchoredBeforeReparent;

    /// <summary>
    /// Raised after the rect's size or pivot changed (layout, safe-area padding); components on the object also get
    /// an OnRectTransformDimensionsChange message.
    /// </summary>
    public event Action? dimensionsChanged;

    /// <summary>The lower-left anchor as fractions of the parent's rect ((0, 0) its lower-left corner, (1, 1) its upper-right); (0.5, 0.5) by default. Changing it keeps <see cref="anchoredPosition"/> and <see cref="sizeDelta"/>, so the rect may move or resize.</summary>
    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set
        {
            var ap = anchoredPosition3D;
            anchorMinValue = value;
            ShapeChanged(ap);
        }
    }

    /// <summary>The upper-right anchor as fractions of the parent's rect; (0.5, 0.5) by default. Anchors apart stretch the rect with the parent (<see cref="sizeDelta"/> is then added to the anchors' span).</summary>
    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set
        {
            var ap = anchoredPosition3D;
            anchorMaxValue = value;
            ShapeChanged(ap);
        }
    }

    /// <summary>The point of the rect that <see cref="anchoredPosition"/> places and that rotation and scale turn about, as fractions of the rect ((0.5, 0.5), the centre, by default). Changing it keeps <see cref="anchoredPosition"/>, so the rect moves.</summary>
    public Vector2 pivot
    {
        get => pivotValue;
        set
        {
            var ap = anchoredPosition3D;
            pivotValue = value;
            ShapeChanged(ap);
        }
    }

    /// <summary>The rect's size minus the span between its anchors, in canvas units: the plain width and height when both anchors are at one point (100 × 100 by default), and a margin (negative shrinks) when they are apart.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set
        {
            var ap = anchoredPosition3D;
            sizeDeltaValue = value;
            ShapeChanged(ap);
        }
    }

    /// <summary>The pivot's position relative to the anchors' reference point, in canvas units (y up); what UI code moves. Layout groups overwrite it for the children they control.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - anchorReference;
        }
        set => localPosition = new Vector3(anchorReference + value, localPosition.Z);
    }

    /// <summary>The <see cref="anchoredPosition"/> with the local z as a third component.</summary>
    public Vector3 anchoredPosition3D
    {
        get
        {
            var lp = localPosition;
            return new Vector3(lp.X - anchorReference.X, lp.Y - anchorReference.Y, lp.Z);
        }
        set => localPosition = new Vector3(anchorReference.X + value.X, anchorReference.Y + value.Y, value.Z);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var d = value - offsetMin;
            var ap = anchoredPosition;
            sizeDelta = sizeDeltaValue - d;
            anchoredPosition = ap + d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            var ap = anchoredPosition;
            sizeDelta = sizeDeltaValue + d;
            anchoredPosition = ap + d * pivotValue;
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = ParentSize() * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>Corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Makes the rect <paramref name="size"/> wide (or high) along the axis without touching the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var sd = sizeDeltaValue;
        var parentSize = ParentSize();
        var stretch = Get(anchorMaxValue, i) - Get(anchorMinValue, i);
        sizeDelta = Set(sd, i, size - Get(parentSize, i) * stretch);
    }

    /// <summary>Anchors the rect to one parent edge, <paramref name="inset"/> away from it and <paramref name="size"/> long.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var atEnd = edge is Edge.Top or Edge.Right;
        var anchor = atEnd ? 1f : 0f;
        var ap = anchoredPosition;
        var min = Set(anchorMinValue, axis, anchor);
        var max = Set(anchorMaxValue, axis, anchor);
        var sd = Set(sizeDeltaValue, axis, size);
        var ap3 = anchoredPosition3D;
        anchorMinValue = min;
        anchorMaxValue = max;
        sizeDeltaValue = sd;
        ShapeChanged(ap3);
        var p = Get(pivotValue, axis);
        anchoredPosition = Set(ap, axis, atEnd ? -inset - size * (1f - p) : inset + size * p);
    }

    /// <summary>
    /// After a shape value changed: restores the anchored position read before the change and moves the children
    /// with the new rect. Setters call it directly rather than through a callback, which would allocate per set.
    /// </summary>
    private void ShapeChanged(Vector3 ap)
    {
        anchorReference = ComputeAnchorReference();
        anchoredPosition3D = ap;
        AfterRectMaybeChanged();
    }

    private void AfterRectMaybeChanged()
    {
        var after = rect;
        if (after == knownRect) return;
        knownRect = after;
        for (var i = 0; i < childCount; i++)
        {
            if (GetChild(i) is RectTransform child) child.ParentRectChanged();
        }
        dimensionsChanged?.Invoke();
        if (HasOwner && gameObject.activeInHierarchy)
        {
            gameObject.SendMessage("OnRectTransformDimensionsChange", null, SendMessageOptions.DontRequireReceiver);
        }
        if (!LayoutRebuilder.IsRebuilding) LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>The parent's rect moved or resized: keep the anchored position, pass the change down.</summary>
    private void ParentRectChanged()
    {
        var ap = anchoredPosition3D;
        anchorReference = ComputeAnchorReference();
        anchoredPosition3D = ap;
        AfterRectMaybeChanged();
    }

    private Vector2 ComputeAnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var anchorAtPivot = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return pr.position + pr.size * anchorAtPivot;
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    internal override void BeforeParentChange(bool worldPositionStays)
    {
        anchoredBeforeReparent = worldPositionStays ? null : anchoredPosition3D;
        if (parent is RectTransform old && !LayoutRebuilder.IsRebuilding) LayoutRebuilder.MarkLayoutForRebuild(old);
    }

    /// <summary>Recomputes the anchor reference in the new parent, keeps the anchored position when the local pose was kept, and asks for a relayout.</summary>
    protected override void OnParentChanged()
    {
        anchorReference = ComputeAnchorReference();
        if (anchoredBeforeReparent is { } kept) anchoredPosition3D = kept;
        anchoredBeforeReparent = null;
        AfterRectMaybeChanged();
        if (!LayoutRebuilder.IsRebuilding) LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    /// <summary>Asks the parent for a relayout, as groups place children in sibling order.</summary>
    protected override void OnSiblingOrderChanged()
    {
        if (parent is RectTransform p && !LayoutRebuilder.IsRebuilding) LayoutRebuilder.MarkLayoutForRebuild(p);
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        anchorReference = ComputeAnchorReference();
        AfterRectMaybeChanged();
    }

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);
}
