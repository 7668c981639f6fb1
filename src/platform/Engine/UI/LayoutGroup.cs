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

    /// <summary>Space between the group's edges and its children, in canvas units. Changing a field of the returned object does not relayout: assign a new <see cref="RectOffset"/> (or the same one again) to apply it.</summary>
    public RectOffset padding
    {
        get => paddingValue;
        set
        {
            paddingValue = value ?? new RectOffset();
            SetDirty();
        }
    }

    /// <summary>Where the children sit in the group when they take less room than it has (<see cref="TextAnchor.UpperLeft"/> by default).</summary>
    public TextAnchor childAlignment
    {
        get => childAlignmentValue;
        set
        {
            childAlignmentValue = value;
            SetDirty();
        }
    }

    /// <summary>The group's rect transform (added if the object has a plain one).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The children that take part in this layout pass: active, with a rect transform, not marked <see cref="LayoutElement.ignoreLayout"/>; filled by <see cref="CalculateLayoutInputHorizontal"/>.</summary>
    protected List<RectTransform> rectChildren => children;

    /// <summary>The group's minimum width from its children and padding, in canvas units (valid after the horizontal pass).</summary>
    public float minWidth => minSize.X;
    /// <summary>The group's preferred width from its children and padding, in canvas units.</summary>
    public float preferredWidth => preferredSize.X;
    /// <summary>The group's flexible width from its children.</summary>
    public float flexibleWidth => flexibleSize.X;
    /// <summary>The group's minimum height from its children and padding, in canvas units (valid after the vertical pass).</summary>
    public float minHeight => minSize.Y;
    /// <summary>The group's preferred height from its children and padding, in canvas units.</summary>
    public float preferredHeight => preferredSize.Y;
    /// <summary>The group's flexible height from its children.</summary>
    public float flexibleHeight => flexibleSize.Y;
    /// <summary>0, the lowest: a <see cref="LayoutElement"/> on the same object overrides the group's sizes.</summary>
    public int layoutPriority => 0;

    /// <summary>Collects <see cref="rectChildren"/>; subclasses call the base first, then work out the widths.</summary>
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

    /// <summary>Works out the group's heights from its children.</summary>
    public abstract void CalculateLayoutInputVertical();

    /// <summary>Places (and, if the group controls them, sizes) the children horizontally.</summary>
    public abstract void SetLayoutHorizontal();

    /// <summary>Places (and, if the group controls them, sizes) the children vertically.</summary>
    public abstract void SetLayoutVertical();

    /// <summary>Stores the group's min, preferred and flexible size along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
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

    /// <summary>The group's minimum size along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
    protected float GetTotalMinSize(int axis) => axis == 0 ? minSize.X : minSize.Y;

    /// <summary>The group's preferred size along <paramref name="axis"/>.</summary>
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? preferredSize.X : preferredSize.Y;

    /// <summary>The group's flexible size along <paramref name="axis"/>.</summary>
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

    /// <summary>Asks for this group's layout to be rebuilt before the next draw.</summary>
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
