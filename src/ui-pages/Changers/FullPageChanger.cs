namespace BriskoGames.Vistelle;

/// <summary>
/// A full-page change request, taken from the controller's pool, set up by chained setters and started with
/// <see cref="Show"/>; it goes back to the pool when the change completes.
/// </summary>
/// <example>
/// <code>
/// ViewControllerBase.FullPageChanger()
///     .SetPage("Result")
///     .OnChanged(() => score.SetNumberAnimation(points, 1f))
///     .SetWaitPreviousPageFinish(true)   // queue behind a change still running instead of being refused
///     .Show();
/// </code>
/// Do not keep a changer after <c>Show()</c>: the pool hands it to the next request. A change to the page already
/// shown is refused with a warning, so a retry that stays on the play page should not ask for it again.
/// </example>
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
