namespace BriskoGames.Vistelle;

/// <summary>Forces a layout rebuild of its rect one frame after the element starts showing, when its content has settled.</summary>
public class VistelleLayoutRebuilder : MonoBehaviour, IViewElementLifeCycle
{
    private RectTransform? rectTransformCache;

    private RectTransform rectTransform => rectTransformCache ??= (RectTransform)transform;

    public void OnStartShow()
    {
        ViewElementScheduler.Start(RebuildNextFrame());
    }

    public void OnBeforeShow()
    {
    }

    public void OnBeforeLeave()
    {
    }

    public void OnStartLeave()
    {
    }

    public void OnChangePage(bool show)
    {
    }

    public void OnChangedPage()
    {
    }

    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        if (Object.IsAlive(this)) LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }
}
