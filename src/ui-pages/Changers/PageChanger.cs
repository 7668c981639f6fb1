namespace BriskoGames.Vistelle;

/// <summary>
/// A recyclable page request: set the page and callbacks with chained setters, then show it. A changer whose
/// completion callback was not replaced goes back to its pool when its request completes.
/// </summary>
public class PageChanger
{
    private static readonly PerRun<ViewControllerBase?> controller = new();

    /// <summary>The action run when the request starts.</summary>
    protected Action? _OnStart;
    /// <summary>The action run once the new elements were placed.</summary>
    protected Action? _OnChanged;
    /// <summary>The action run when the request is done; the changer's own recycling until replaced.</summary>
    protected Action? _OnComplete;
    /// <summary>The page's name.</summary>
    protected string _targetPage = string.Empty;
    /// <summary>Whether waits count real time; true by default.</summary>
    protected bool _ignoreTimeScale = true;
    /// <summary>Whether the request waits for a running one instead of being refused; false by default.</summary>
    protected bool _waitPreviousPageFinish;
    private readonly Action recycle;

    /// <summary>A changer for <paramref name="viewController"/>, reset; it also becomes the controller every changer of the run uses.</summary>
    public PageChanger(ViewControllerBase viewController)
    {
        controller.Value = viewController;
        recycle = Recycle;
        Reset();
    }

    /// <summary>The controller the changers of this run were made for.</summary>
    public static ViewControllerBase? viewController => controller.Value;

    /// <summary>The run's controller, for subclasses.</summary>
    protected static ViewControllerBase? _viewController => controller.Value;

    /// <summary>The page's name; empty until <see cref="SetPage"/>.</summary>
    public string targetPage => _targetPage;

    /// <summary>Whether the request's waits count real time (true) or scaled game time.</summary>
    public bool ignoreTimeScale => _ignoreTimeScale;

    /// <summary>Whether the request waits for a running one (full page: queue behind the change; overlay leave: wait for the show).</summary>
    public bool waitPreviousPageFinish => _waitPreviousPageFinish;

    /// <summary>True while the completion callback is still the changer's own recycling.</summary>
    public bool RecyclesOnComplete => _OnComplete == recycle;

    /// <summary>Clears every setting back to its default (no page, no callbacks, recycling on completion, real time, no waiting) and returns the changer.</summary>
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

    /// <summary>Sets the page (its name in the configuration) and returns the changer.</summary>
    public PageChanger SetPage(string targetPageName)
    {
        _targetPage = targetPageName;
        return this;
    }

    /// <summary>Sets the action run when the request starts.</summary>
    public PageChanger OnStart(Action? action)
    {
        _OnStart = action;
        return this;
    }

    /// <summary>Sets the action run once the new elements were placed (full pages only; overlays throw).</summary>
    public virtual PageChanger OnChanged(Action? action)
    {
        _OnChanged = action;
        return this;
    }

    /// <summary>Sets the action run when the request is done. The default is the changer's return to its pool; replacing it keeps this changer out of the pool, which is harmless.</summary>
    public PageChanger OnComplete(Action? action)
    {
        _OnComplete = action;
        return this;
    }

    /// <summary>Waits for a running request instead of being refused (a full-page change queues behind the running change; an overlay leave waits for the show).</summary>
    public PageChanger SetWaitPreviousPageFinish(bool wait)
    {
        _waitPreviousPageFinish = wait;
        return this;
    }

    /// <summary>Counts the request's waits in real time (true, the default) or in scaled game time.</summary>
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
