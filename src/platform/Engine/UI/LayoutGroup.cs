namespace Engine;

/// <summary>
/// Base of layout groups: collects the active children that take part in layout, reports the group's own sizes
/// from them and places them. Children anchor to the group's top-left corner while the group controls them.
/// </summary>
public abstract class LayoutGroup : MonoBehaviour, ILayoutElement, ILayoutGroup
{
    private static List<LayoutGroup> enabledGroups => EngineRuntime.Current.layoutGroups;

    [SerializeField] private RectOffset paddingValue = new();
    [SerializeField] private TextAnchor childAlignmentValue = TextAnchor.UpperLeft;

    private readonly List<RectTransform> children = new();
    private Vector2 minSize;
    private Vector2 preferredSize;
    private Vector2 flexibleSize;
    private int childSignature;

    internal static IReadOnlyList<LayoutGroup> allGroups => enabledGroups;

    public RectOffset padding
    {
        get => paddingValue;
        set
        {
            paddingValue = value ?? new RectOffset();
            SetDirty();
        }
    }

    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set
        {
            childAlignmentValue = value;
            SetDirty();
        }
    }

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    protected List<RectTransform> rectChildren => children;

    public float minWidth => minSize.X;
    public float preferredWidth => preferredSize.X;
    public float flexibleWidth => flexibleSize.X;
    public float minHeight => minSize.Y;
    public float preferredHeight => preferredSize.Y;
    public float flexibleHeight => flexibleSize.Y;
    public int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform rt || !rt.gameObject.activeInHierarchy) continue;
            var le = rt.GetComponent<LayoutElement>();
            if (le is not null && le.isActiveAndEnabled && le.ignoreLayout) continue;
            children.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            minSize.X = min;
            preferredSize.X = preferred;
            flexibleSize.X = flexible;
        }
        else
        {
            minSize.Y = min;
            preferredSize.Y = preferred;
            flexibleSize.Y = flexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? minSize.X : minSize.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? preferredSize.X : preferredSize.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? flexibleSize.X : flexibleSize.Y;

    /// <summary>0, 0.5 or 1 along the axis, from <see cref="childAlignment"/> (vertical 0 is the top).</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignmentValue % 3 * 0.5f : (int)childAlignmentValue / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts so it sits aligned in the group.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? paddingValue.horizontal : paddingValue.vertical);
        var available = RectTransform.Get(rectTransform.rect.size, axis);
        var surplus = available - required;
        return (axis == 0 ? paddingValue.left : paddingValue.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the group's left (or top) edge, optionally sizing it.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size = null)
    {
        var s = size ?? RectTransform.Get(child.sizeDelta, axis);
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, s);
    }

    protected void SetDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Marks the group when its set of active children changed since the last check.</summary>
    internal void CheckChildren()
    {
        var t = transform;
        var sig = 17;
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.activeSelf) sig = sig * 31 + c.GetHashCode();
        }
        if (sig == childSignature) return;
        childSignature = sig;
        SetDirty();
    }

    internal override void EngineEnable()
    {
        enabledGroups.Add(this);
        EngineLoop.GetSystem<UiSystem>();
        SetDirty();
    }

    internal override void EngineDisable()
    {
        enabledGroups.Remove(this);
        SetDirty();
    }
}
