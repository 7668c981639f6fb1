namespace BriskoGames.Vistelle;

/// <summary>Requests an overlay show or leave.</summary>
public class OverlayPageChanger : PageChanger
{
    protected bool _replayWhileSamePage;
    protected bool _ignoreTransition;
    protected float _tweenTime = 0.4f;

    public OverlayPageChanger(ViewControllerBase viewController) : base(viewController)
    {
        _tweenTime = 0.4f;
    }

    public bool replayWhileSamePage => _replayWhileSamePage;

    public bool ignoreTransition => _ignoreTransition;

    public float tweenTime => _tweenTime;

    public override PageChanger Reset()
    {
        base.Reset();
        _replayWhileSamePage = false;
        _ignoreTransition = false;
        _tweenTime = 0.4f;
        return this;
    }

    public new OverlayPageChanger SetPage(string targetPageName) => (OverlayPageChanger)base.SetPage(targetPageName);

    public new OverlayPageChanger OnStart(Action? action) => (OverlayPageChanger)base.OnStart(action);

    /// <summary>Overlays have no "changed" step.</summary>
    public override PageChanger OnChanged(Action? action) => throw new InvalidOperationException("Overpage doesn't have callback of OnChanged.");

    public new OverlayPageChanger OnComplete(Action? action) => (OverlayPageChanger)base.OnComplete(action);

    public new OverlayPageChanger SetWaitPreviousPageFinish(bool wait) => (OverlayPageChanger)base.SetWaitPreviousPageFinish(wait);

    public new OverlayPageChanger SetIgnoreTimeScale(bool ignoreTimeScale) => (OverlayPageChanger)base.SetIgnoreTimeScale(ignoreTimeScale);

    public OverlayPageChanger SetReplayWhileSamePage(bool replay)
    {
        _replayWhileSamePage = replay;
        return this;
    }

    public OverlayPageChanger SetIgnoreTransition(bool ignoreTransition)
    {
        _ignoreTransition = ignoreTransition;
        return this;
    }

    public OverlayPageChanger SetTweenTime(float tweenTime)
    {
        _tweenTime = tweenTime;
        return this;
    }

    public Coroutine? Show() => _viewController!.ShowOverlayViewPage(_targetPage, _replayWhileSamePage, _OnStart, _OnChanged, _OnComplete, _ignoreTimeScale);

    public Coroutine? Leave() => _viewController!.LeaveOverlayViewPage(_targetPage, _tweenTime, _OnComplete, _ignoreTransition, _ignoreTimeScale, _waitPreviousPageFinish);

    protected internal override Coroutine? _Show() => Show();
}
