namespace BriskoGames.Vistelle;

/// <summary>
/// An overlay request, taken from the controller's pool: set the page and options, then <see cref="Show"/> or
/// <see cref="Leave"/>. It goes back to the pool when the request completes.
/// </summary>
/// <example>
/// <code>
/// // Open the pause overlay; its show time counts real time, so it completes under Time.timeScale = 0.
/// ViewControllerBase.OverlayPageChanger().SetPage("Pause").SetIgnoreTimeScale(true).Show();
///
/// // Close it. Without SetWaitPreviousPageFinish(true) a leave asked while the show is still running is refused
/// // ("The Overlay page Pause is in Transition, ignore the LeaveOverlayViewPage call.") and the overlay stays.
/// ViewControllerBase.OverlayPageChanger().SetPage("Pause").SetWaitPreviousPageFinish(true).Leave();
/// </code>
/// </example>
public class OverlayPageChanger : PageChanger
{
    /// <summary>Backing field of <see cref="replayWhileSamePage"/>.</summary>
    protected bool _replayWhileSamePage;
    /// <summary>Backing field of <see cref="ignoreTransition"/>.</summary>
    protected bool _ignoreTransition;
    /// <summary>Backing field of <see cref="tweenTime"/>.</summary>
    protected float _tweenTime = 0.4f;

    /// <summary>A new changer for <paramref name="viewController"/>; take one from <see cref="ViewControllerBase.OverlayPageChanger"/> instead, which reuses them.</summary>
    public OverlayPageChanger(ViewControllerBase viewController) : base(viewController)
    {
        _tweenTime = 0.4f;
    }

    /// <summary>When the overlay is shown already, <see cref="Show"/> plays its show animation again instead of being refused. False by default.</summary>
    public bool replayWhileSamePage => _replayWhileSamePage;

    /// <summary><see cref="Leave"/> removes the elements at once, without leave animations. False by default.</summary>
    public bool ignoreTransition => _ignoreTransition;

    /// <summary>Seconds an element shared with the full page takes to move back there on <see cref="Leave"/>; 0.4 by default.</summary>
    public float tweenTime => _tweenTime;

    /// <summary>Clears every setting back to its default (no page, no callbacks, recycling on completion, real time, no waiting, no replay, animations on, 0.4 s).</summary>
    public override PageChanger Reset()
    {
        base.Reset();
        _replayWhileSamePage = false;
        _ignoreTransition = false;
        _tweenTime = 0.4f;
        return this;
    }

    /// <summary>Sets the overlay page (its name in the configuration).</summary>
    public new OverlayPageChanger SetPage(string targetPageName) => (OverlayPageChanger)base.SetPage(targetPageName);

    /// <summary>Sets the action run before the elements show.</summary>
    public new OverlayPageChanger OnStart(Action? action) => (OverlayPageChanger)base.OnStart(action);

    /// <summary>Overlays have no "changed" step.</summary>
    public override PageChanger OnChanged(Action? action) => throw new InvalidOperationException("Overpage doesn't have callback of OnChanged.");

    /// <summary>Sets the action run when the show or leave is done.</summary>
    public new OverlayPageChanger OnComplete(Action? action) => (OverlayPageChanger)base.OnComplete(action);

    /// <summary>For <see cref="Leave"/>: when the overlay is still showing, wait for the show to end and then leave, instead of being refused with "The Overlay page X is in Transition, ignore the LeaveOverlayViewPage call.". Set it for any leave that may follow a show closely (a pause button pressed twice).</summary>
    public new OverlayPageChanger SetWaitPreviousPageFinish(bool wait) => (OverlayPageChanger)base.SetWaitPreviousPageFinish(wait);

    /// <summary>Counts the show or leave time in real time (true, the default for changers) or in scaled game time; keep it true for overlays shown while the game is paused by a time scale of 0.</summary>
    public new OverlayPageChanger SetIgnoreTimeScale(bool ignoreTimeScale) => (OverlayPageChanger)base.SetIgnoreTimeScale(ignoreTimeScale);

    /// <summary>Sets <see cref="replayWhileSamePage"/>.</summary>
    public OverlayPageChanger SetReplayWhileSamePage(bool replay)
    {
        _replayWhileSamePage = replay;
        return this;
    }

    /// <summary>Sets <see cref="ignoreTransition"/>.</summary>
    public OverlayPageChanger SetIgnoreTransition(bool ignoreTransition)
    {
        _ignoreTransition = ignoreTransition;
        return this;
    }

    /// <summary>Sets <see cref="tweenTime"/> (seconds).</summary>
    public OverlayPageChanger SetTweenTime(float tweenTime)
    {
        _tweenTime = tweenTime;
        return this;
    }

    /// <summary>Shows the overlay with the settings made (<see cref="IViewController.ShowOverlayViewPage"/>); null when refused (unknown page, slot in transition, already shown without replay).</summary>
    public Coroutine? Show() => _viewController!.ShowOverlayViewPage(_targetPage, _replayWhileSamePage, _OnStart, _OnChanged, _OnComplete, _ignoreTimeScale);

    /// <summary>Makes the overlay leave with the settings made (<see cref="IViewController.LeaveOverlayViewPage"/>); null when refused: already leaving, or still showing without <see cref="SetWaitPreviousPageFinish"/>.</summary>
    public Coroutine? Leave() => _viewController!.LeaveOverlayViewPage(_targetPage, _tweenTime, _OnComplete, _ignoreTransition, _ignoreTimeScale, _waitPreviousPageFinish);

    /// <summary>Shows the overlay; the changer extensions' <c>Show</c> calls this.</summary>
    protected internal override Coroutine? _Show() => Show();
}
