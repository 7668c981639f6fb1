namespace BriskoGames.Vistelle;

/// <summary>Forces a layout rebuild of its rect one frame after the element starts showing, when its content has settled.</summary>
public class VistelleLayoutRebuilder : MonoBehaviour, IViewElementLifeCycle
{
    private RectTransform? rectTransformCache;

    private RectTransform rectTransform => rectTransformCache ??= (RectTransform)transform;

    /// <summary>Schedules a forced layout rebuild of the rect on the next frame.</summary>
    public void OnStartShow()
    {
        ViewElementScheduler.Start(RebuildNextFrame());
    }

    /// <summary>Nothing.</summary>
    public void OnBeforeShow()
    {
    }

    /// <summary>Nothing.</summary>
    public void OnBeforeLeave()
    {
    }

    /// <summary>Nothing.</summary>
    public void OnStartLeave()
    {
    }

    /// <summary>Nothing.</summary>
    public void OnChangePage(bool show)
    {
    }

    /// <summary>Nothing.</summary>
    public void OnChangedPage()
    {
    }

    private IEnumerator RebuildNextFrame()
    {
        yield return null;
        if (Object.IsAlive(this)) LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }
}
