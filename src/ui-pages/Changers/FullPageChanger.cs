namespace BriskoGames.Vistelle;

/// <summary>Requests a full-page change.</summary>
public class FullPageChanger : PageChanger
{
    public FullPageChanger(ViewControllerBase viewController) : base(viewController)
    {
    }

    public new FullPageChanger SetPage(string targetPageName) => (FullPageChanger)base.SetPage(targetPageName);

    public new FullPageChanger OnStart(Action? action) => (FullPageChanger)base.OnStart(action);

    public new FullPageChanger OnChanged(Action? action) => (FullPageChanger)base.OnChanged(action);

    public new FullPageChanger OnComplete(Action? action) => (FullPageChanger)base.OnComplete(action);

    public Coroutine? Show() => _viewController!.ChangePage(_targetPage, _OnStart, _OnChanged, _OnComplete, _waitPreviousPageFinish, _ignoreTimeScale);

    protected internal override Coroutine? _Show() => Show();
}
