namespace Engine;

/// <summary>Sizes its own rect to the min or preferred size of its content (a text, a layout group).</summary>
public partial class ContentSizeFitter : MonoBehaviour, ILayoutSelfController
{
    [SerializeField] private FitMode horizontalFitValue = FitMode.Unconstrained;
    [SerializeField] private FitMode verticalFitValue = FitMode.Unconstrained;

    public FitMode horizontalFit
    {
        get => horizontalFitValue;
        set
        {
            horizontalFitValue = value;
            SetDirty();
        }
    }

    public FitMode verticalFit
    {
        get => verticalFitValue;
        set
        {
            verticalFitValue = value;
            SetDirty();
        }
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFitValue);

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
