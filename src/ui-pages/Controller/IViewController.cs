namespace BriskoGames.Vistelle;

/// <summary>What game code asks of the page controller.</summary>
public interface IViewController
{
    /// <summary>True while a full-page change runs (from <see cref="ChangePage"/> until its OnComplete), including one waiting for the previous change.</summary>
    bool IsPageTransition { get; }

    /// <summary>True while any overlay slot is showing or leaving; logs a warning naming the slot when it is.</summary>
    bool IsOverlayTransition { get; }

    /// <summary>
    /// Changes the full page to <paramref name="targetViewPageName"/>, as an engine coroutine on the controller: the elements not on the next page leave, then (after the page's transition wait) the next page's and its state's elements show in their sorting order.
    /// Order of calls: <paramref name="OnStart"/> and the change-start event, the leaves, the wait, the shows, the page-change (and state-change) event, <paramref name="OnChanged"/>, the show time, then the change-end event and <paramref name="OnComplete"/>. It completes a frame later at the earliest, never inside the call.
    /// </summary>
    /// <remarks>
    /// Refused with a warning (returns null, no callback runs): the page is the current page ("The ViewPage request to change is same as current ViewPage, nothing will happen!"), or a change is running and <paramref name="AutoWaitPreviousPageFinish"/> is false.
    /// With <paramref name="AutoWaitPreviousPageFinish"/> the request waits for the running change and then runs. An unknown page logs an error and ends; an overlay page is shown as an overlay instead (with a warning).
    /// </remarks>
    /// <param name="targetViewPageName">The page's name in the configuration.</param>
    /// <param name="OnStart">Before anything leaves.</param>
    /// <param name="OnChanged">Once the new elements were placed (their show animations still running).</param>
    /// <param name="OnComplete">When the change is done; a next change may be requested here.</param>
    /// <param name="AutoWaitPreviousPageFinish">Queue behind a running change instead of being refused.</param>
    /// <param name="ignoreTimeScale">Count the waits in real time (true, the default) or in scaled game time.</param>
    /// <returns>The running coroutine (yield it to wait), or null when refused.</returns>
    Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true);

    /// <summary>
    /// Shows the overlay page <paramref name="viewPageName"/> over the current full page, as an engine coroutine. Overlays that name the same state share one slot: showing another page of the slot replaces it.
    /// <paramref name="OnStart"/> runs first, <paramref name="OnChanged"/> and the overlay-show event once the elements are placed, <paramref name="OnComplete"/> when their show time has passed (a frame later at the earliest); until then the slot is in transition.
    /// </summary>
    /// <remarks>
    /// Refused with an error (returns null, no callback): no page of that name; the slot is showing or leaving ("... is in Transition, ignore the ShowOverlayViewPage call."); or the page is already shown and <paramref name="RePlayOnShowWhileSamePage"/> is false.
    /// A page that is not an overlay logs an error and ends.
    /// </remarks>
    /// <param name="viewPageName">The overlay page's name.</param>
    /// <param name="RePlayOnShowWhileSamePage">When the page is shown already, play its show animation again instead of refusing.</param>
    /// <param name="OnStart">Before the elements show.</param>
    /// <param name="OnChanged">Once the elements were placed.</param>
    /// <param name="OnComplete">When the show is done.</param>
    /// <param name="ignoreTimeScale">Count the show time in real time; false (the default) counts scaled game time, so under a time scale of 0 the show never completes. Pass true for a pause overlay.</param>
    /// <returns>The running coroutine, or null when refused.</returns>
    Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false);

    /// <summary>
    /// Makes the overlay page <paramref name="viewPageName"/> leave, as an engine coroutine: its elements leave (an element the full page also shows goes back to its place there), the overlay-leave event is raised, and after the leave time the slot is freed and <paramref name="OnComplete"/> runs.
    /// </summary>
    /// <remarks>
    /// Refused with an error (returns null, no callback): no page of that name; the slot is already leaving; or the slot is still showing and <paramref name="waitForShowFinish"/> is false ("The Overlay page X is in Transition, ignore the LeaveOverlayViewPage call.").
    /// So a leave asked right after a show (a pause pressed twice quickly) is dropped unless <paramref name="waitForShowFinish"/> is true, which waits for the show to end and then leaves. An overlay that is not live logs an error and its elements are sent away anyway.
    /// </remarks>
    /// <param name="viewPageName">The overlay page's name.</param>
    /// <param name="tweenTimeIfNeed">Seconds for an element shared with the full page to move back to its place there.</param>
    /// <param name="OnComplete">When the leave is done.</param>
    /// <param name="ignoreTransition">Remove the elements at once, without their leave animations.</param>
    /// <param name="ignoreTimeScale">Count the leave time in real time; false counts scaled game time.</param>
    /// <param name="waitForShowFinish">When the overlay is still showing, wait for that and then leave, instead of being refused.</param>
    /// <returns>The running coroutine, or null when refused.</returns>
    Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false);

    /// <summary>Makes every live overlay leave at once, without animations (slots already leaving are left alone); returns before they are gone. Use it when leaving a screen whatever is on top.</summary>
    void TryLeaveAllOverlayPage();

    /// <summary>True while any overlay slot is live (showing, shown or leaving).</summary>
    bool HasOverlayPageLive();

    /// <summary>True when <paramref name="overlaySlotKey"/> names a live overlay slot.</summary>
    bool IsOverPageLive(string overlaySlotKey);

    /// <summary>The keys of the live overlay slots: the state name for overlays with a state, "vp_" + the page name for the others (a copy, safe to keep).</summary>
    IEnumerable<string> GetCurrentOverpageNames();

    /// <summary>Raised when a full-page change starts, before anything leaves, with the page left and the page entered. Main thread, in the controller's coroutine step.</summary>
    event EventHandler<ViewPageTrisitionEventArgs>? OnViewPageChangeStart;

    /// <summary>Raised once the new page's elements were placed: current and previous page.</summary>
    event EventHandler<ViewPageEventArgs>? OnViewPageChange;

    /// <summary>Raised with the page-change event when the new page has another state than the last.</summary>
    event EventHandler<ViewStateEventArgs>? OnViewStateChange;

    /// <summary>Raised when a full-page change completes, before its OnComplete.</summary>
    event EventHandler<ViewPageEventArgs>? OnViewPageChangeEnd;

    /// <summary>Raised when an overlay's elements were placed (at OnChanged time).</summary>
    event EventHandler<ViewPageEventArgs>? OnOverlayPageShow;

    /// <summary>Raised when an overlay's elements were sent away (before its leave time has passed).</summary>
    event EventHandler<ViewPageEventArgs>? OnOverlayPageLeave;
}
