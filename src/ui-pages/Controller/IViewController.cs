namespace BriskoGames.Vistelle;

/// <summary>What game code asks of the page controller.</summary>
public interface IViewController
{
    bool IsPageTransition { get; }

    bool IsOverlayTransition { get; }

    Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true);

    Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false);

    Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false);

    void TryLeaveAllOverlayPage();

    bool HasOverlayPageLive();

    /// <summary>True when <paramref name="overlaySlotKey"/> names a live overlay slot.</summary>
    bool IsOverPageLive(string overlaySlotKey);

    IEnumerable<string> GetCurrentOverpageNames();

    event EventHandler<ViewPageTrisitionEventArgs>? OnViewPageChangeStart;

    event EventHandler<ViewPageEventArgs>? OnViewPageChange;

    event EventHandler<ViewStateEventArgs>? OnViewStateChange;

    event EventHandler<ViewPageEventArgs>? OnViewPageChangeEnd;

    event EventHandler<ViewPageEventArgs>? OnOverlayPageShow;

    event EventHandler<ViewPageEventArgs>? OnOverlayPageLeave;
}
