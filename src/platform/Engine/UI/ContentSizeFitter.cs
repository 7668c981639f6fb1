namespace Engine;

/// <summary>Sizes its own rect to the min or preferred size of its content (a text, a layout group).</summary>
public partial class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    [SerializeField] private FitMode horizontalFitValue = FitMode.Unconstrained;
    [SerializeField] private FitMode verticalFitValue = FitMode.Unconstrained;

    /// <summary>Which size the rect takes horizontally; <see cref="FitMode.Unconstrained"/> (the default) leaves the width alone.</summary>
    public FitMode horizontalFit
    {
        get => horizontalFitValue;
        set
        {
            horizontalFitValue = value;
            SetDirty();
        }
    }

    /// <summary>Which size the rect takes vertically; <see cref="FitMode.Unconstrained"/> (the default) leaves the height alone.</summary>
    public FitMode verticalFit
    {
        get => verticalFitValue;
        set
        {
            verticalFitValue = value;
            SetDirty();
        }
    }

    /// <summary>Sets the width from the content's min or preferred width; called by the layout rebuild.</summary>
    public void SetLayoutHorizontal() => Fit(0, horizontalFitValue);

    /// <summary>Sets the height from the content's min or preferred height; called by the layout rebuild after the widths.</summary>
    public void SetLayoutVertical() => Fit(1, verticalFitValue);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors((RectTransform.Axis)axis, size);
    }

    private void SetDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    internal override void EngineEnable() => SetDirty();
}
