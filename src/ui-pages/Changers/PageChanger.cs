namespace BriskoGames.Vistelle;

/// <summary>
/// A recyclable page request: set the page and callbacks with chained setters, then show it. A changer whose
/// completion callback was not replaced goes back to its pool when its request completes.
/// </summary>
public class PageChanger
{
    private static readonly PerRun<ViewControllerBase?> controller = new();

    protected Action? _OnStart;
    protected Action? _OnChanged;
    protected Action? _OnComplete;
    protected string _targetPage = string.Empty;
    protected bool _ignoreTimeScale = true;
    protected bool _waitPreviousPageFinish;
    private readonly Action recycle;

    public PageChanger(ViewControllerBase viewController)
    {
        controller.Value = viewController;
        recycle = Recycle;
        Reset();
    }

    /// <summary>The controller the changers of this run were made for.</summary>
    public static ViewControllerBase? viewController => controller.Value;

    protected static ViewControllerBase? _viewController => controller.Value;

    public string targetPage => _targetPage;

    public bool ignoreTimeScale => _ignoreTimeScale;

    public bool waitPreviousPageFinish => _waitPreviousPageFinish;

    /// <summary>True while the completion callback is still the changer's own recycling.</summary>
    public bool RecyclesOnComplete => _OnComplete == recycle;

    public virtual PageChanger Reset()
    {
        _OnStart = null;
        _OnChanged = null;
        _OnComplete = recycle;
        _targetPage = string.Empty;
        _ignoreTimeScale = true;
        _waitPreviousPageFinish = false;
        return this;
    }

    public PageChanger SetPage(string targetPageName)
    {
        _targetPage = targetPageName;
        return this;
    }

    public PageChanger OnStart(Action? action)
    {
        _OnStart = action;
        return this;
    }

    public virtual PageChanger OnChanged(Action? action)
    {
        _OnChanged = action;
        return this;
    }

    public PageChanger OnComplete(Action? action)
    {
        _OnComplete = action;
        return this;
    }

    public PageChanger SetWaitPreviousPageFinish(bool wait)
    {
        _waitPreviousPageFinish = wait;
        return this;
    }

    public PageChanger SetIgnoreTimeScale(bool ignoreTimeScale)
    {
        _ignoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Starts the request; the base form has nothing to request.</summary>
    protected internal virtual Coroutine? _Show() => null;

    private void Recycle()
    {
        Reset();
        ViewControllerBase.RecoveryChanger(this);
    }
}
