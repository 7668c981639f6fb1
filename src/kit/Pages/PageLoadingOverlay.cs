using BriskoGames;
using BriskoGames.Vistelle;

namespace Brisko.Kit;

/// <summary>
/// An ad loading overlay that is one of the game's overlay pages: shown before every ad show, left after it once
/// its own show has finished (so a very short ad cannot leave it stuck over the game).
/// </summary>
public sealed class PageLoadingOverlay : IAdLoadingOverlay
{
    private bool warned;

    public PageLoadingOverlay(string pageName)
    {
        ArgumentException.ThrowIfNullOrEmpty(pageName);
        PageName = pageName;
    }

    /// <summary>The overlay page, by its name in the pages configuration.</summary>
    public string PageName { get; }

    public void Show()
    {
        if (!HasViewController()) return;
        ViewControllerBase.OverlayPageChanger().SetPage(PageName).Show();
    }

    public void Leave()
    {
        if (!HasViewController()) return;
        ViewControllerBase.OverlayPageChanger().SetPage(PageName).SetWaitPreviousPageFinish(true).Leave();
    }

    /// <summary>
    /// True when the page can be shown; otherwise one warning per overlay says why, instead of the page controller's
    /// error around every ad.
    /// </summary>
    private bool HasViewController()
    {
        string? missing = null;
        if (!Object.IsAlive(ViewControllerBase._incance)) missing = "no page controller";
        else if (ViewController.Instance is { } controller && !controller.IsViewPageExsit(PageName)) missing = "the pages have none of that name";
        if (missing is null) return true;
        if (!warned) Debug.LogWarning($"[PageLoadingOverlay] {missing}; the \"{PageName}\" overlay is not shown around the ad.");
        warned = true;
        return false;
    }
}
