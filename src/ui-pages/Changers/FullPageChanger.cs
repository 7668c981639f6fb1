namespace BriskoGames.Vistelle;

/// <summary>Requests a full-page change.</summary>
public class FullPageChanger : PageChanger
{
    /// <summary>A new changer for <paramref name="viewController"/>; take one from <see cref="ViewControllerBase.FullPageChanger"/> instead, which reuses them.</summary>
    public FullPageChanger(ViewControllerBase viewController) : base(viewController)
    {
    }

    /// <summary>Sets the page to change to (its name in the configuration).</summary>
    public new FullPageChanger SetPage(string targetPageName) => (FullPageChanger)base.SetPage(targetPageName);

    /// <summary>Sets the action run before anything leaves.</summary>
    public new FullPageChanger OnStart(Action? action) => (FullPageChanger)base.OnStart(action);

    /// <summary>Sets the action run once the new page's elements were placed.</summary>
    public new FullPageChanger OnChanged(Action? action) => (FullPageChanger)base.OnChanged(action);

    /// <summary>Sets the action run when the change is done. Replacing it keeps the changer out of its pool afterwards, which is harmless.</summary>
    public new FullPageChanger OnComplete(Action? action) => (FullPageChanger)base.OnComplete(action);

    /// <summary>Requests the change with the settings made (<see cref="IViewController.ChangePage"/>): null when refused (same page, or a change running and <see cref="PageChanger.SetWaitPreviousPageFinish"/> not set).</summary>
    public Coroutine? Show() => _viewController!.ChangePage(_targetPage, _OnStart, _OnChanged, _OnComplete, _waitPreviousPageFinish, _ignoreTimeScale);

    /// <summary>Requests the change; the changer extensions' <c>Show</c> calls this.</summary>
    protected internal override Coroutine? _Show() => Show();
}
