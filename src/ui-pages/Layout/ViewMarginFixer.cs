namespace BriskoGames.Vistelle;

/// <summary>Re-applies fixed margins to an element's rect before it shows and after a move.</summary>
public class ViewMarginFixer : ViewElementLifeCycle
{
    /// <summary>Kept for configurations that set it; when false (the default) the fix also marks the layout for a rebuild.</summary>
    public bool RebuildLayoutAfterFix;
    /// <summary>The margins to enforce.</summary>
    public Margin margin = new();

    private RectTransform? rectTransformCache;

    private RectTransform rectTransform => rectTransformCache ??= (RectTransform)transform;

    /// <summary>Applies the margins before the element shows (see <see cref="ApplyModifyValue"/>).</summary>
    public override void OnBeforeShow()
    {
        base.OnBeforeShow();
        ApplyModifyValue();
    }

    /// <summary>Writes the enforced margins to the element's rect offsets now (top and right as negative offsets), leaving the others as they are.</summary>
    public void ApplyModifyValue()
    {
        var rt = rectTransform;
        var min = rt.offsetMin;
        var max = rt.offsetMax;
        rt.offsetMin = new Vector2(margin.modifyLeft ? margin.left : min.X, margin.modifyBottom ? margin.bottom : min.Y);
        rt.offsetMax = new Vector2(margin.modifyRight ? -margin.right : max.X, margin.modifyTop ? -margin.top : max.Y);
        // The rebuild is requested with the flag off, as the page flow has always done it.
        if (!RebuildLayoutAfterFix && Application.isPlaying && gameObject.activeInHierarchy) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>
    /// Chooses which margins to enforce from an anchor preset (<see cref="AnchorPresets.UnKnown"/> reads the preset
    /// of this element's rect first): a fixed corner or point enforces none, a vertical stretch top and bottom, a
    /// horizontal stretch left and right, a full stretch all four; any other preset leaves the choice as it is.
    /// </summary>
    public void AutoGuessFixTarget(AnchorPresets anchor)
    {
        if (anchor == AnchorPresets.UnKnown) anchor = rectTransform.GetAnchorPresets();
        switch (anchor)
        {
            case >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight:
                SetModify(top: false, bottom: false, left: false, right: false);
                break;
            case AnchorPresets.VertStretchLeft or AnchorPresets.VertStretchRight or AnchorPresets.VertStretchCenter:
                SetModify(top: true, bottom: true, left: false, right: false);
                break;
            case AnchorPresets.HorStretchTop or AnchorPresets.HorStretchMiddle or AnchorPresets.HorStretchBottom:
                SetModify(top: false, bottom: false, left: true, right: true);
                break;
            case AnchorPresets.StretchAll:
                SetModify(top: true, bottom: true, left: true, right: true);
                break;
        }
    }

    /// <summary>
    /// Guesses the enforced margins from the rect's own preset and records the rect's current margins, so the
    /// element keeps the layout it has now.
    /// </summary>
    public void SetModifyValueFromRectTransform()
    {
        var rt = rectTransform;
        var preset = rt.GetAnchorPresets();
        AutoGuessFixTarget(preset);
        var min = rt.offsetMin;
        var max = rt.offsetMax;
        switch (preset)
        {
            case AnchorPresets.VertStretchLeft or AnchorPresets.VertStretchRight or AnchorPresets.VertStretchCenter:
                margin.left = margin.right = 0f;
                // Top and bottom are the enforced edges here, so they take the rect's current values too.
                margin.top = -max.Y;
                margin.bottom = min.Y;
                break;
            case AnchorPresets.HorStretchTop or AnchorPresets.HorStretchMiddle or AnchorPresets.HorStretchBottom:
                margin.left = min.X;
                margin.right = -max.X;
                margin.top = margin.bottom = 0f;
                break;
            case AnchorPresets.StretchAll:
                margin.left = min.X;
                margin.right = -max.X;
                margin.top = -max.Y;
                margin.bottom = min.Y;
                break;
        }
    }

    private void SetModify(bool top, bool bottom, bool left, bool right)
    {
        margin.modifyTop = top;
        margin.modifyBottom = bottom;
        margin.modifyLeft = left;
        margin.modifyRight = right;
    }
}
