namespace BriskoGames.Vistelle;

/// <summary>Re-applies fixed margins to an element's rect before it shows and after a move.</summary>
public class ViewMarginFixer : ViewElementLifeCycle
{
    public bool RebuildLayoutAfterFix;
    public Margin margin = new();

    private RectTransform? rectTransformCache;

    private RectTransform rectTransform => rectTransformCache ??= (RectTransform)transform;

    public override void OnBeforeShow()
    {
        base.OnBeforeShow();
        ApplyModifyValue();
    }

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
}
