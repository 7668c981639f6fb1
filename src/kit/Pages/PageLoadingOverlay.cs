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

    /// <summary>An ad loading overlay that shows the overlay page <paramref name="pageName"/>; pass it to <c>AdFactory.SetLoadingOverlay</c> or <c>AdSetup.Start</c>.</summary>
    /// <exception cref="ArgumentException">When <paramref name="pageName"/> is null or empty.</exception>
    public PageLoadingOverlay(string pageName)
    {
        ArgumentException.ThrowIfNullOrEmpty(pageName);
        PageName = pageName;
    }

    /// <summary>The overlay page, by its name in the pages configuration.</summary>
    public string PageName { get; }

    /// <summary>Shows the overlay page (the ad factory calls this before every ad show). Without a page controller, or when the pages have none of that name, one warning is logged per overlay and nothing is shown.</summary>
    public void Show()
    {
        if (!HasViewController()) return;
        ViewControllerBase.OverlayPageChanger().SetPage(PageName).Show();
    }

    /// <summary>Leaves the overlay page once its own show has finished (the ad factory calls this after every ad show); a very short ad cannot leave it stuck. Does nothing, as <see cref="Show"/>, without a controller or page.</summary>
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
