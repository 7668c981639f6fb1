namespace BriskoGames.Vistelle;

/// <summary>One live overlay slot: which page occupies it and what it is doing.</summary>
public class OverlayPageStatus
{
    public enum Transition
    {
        None = 0,
        Show = 1,
        Leave = 2,
    }

    public ViewPage viewPage;
    public ViewState? viewState;

    /// <summary>The leave task started for this slot.</summary>
    public Coroutine? pageChangeCoroutine;

    public Transition transition = Transition.None;

    public OverlayPageStatus(ViewPage viewPage, ViewState? viewState, Transition transition)
    {
        this.viewPage = viewPage;
        this.viewState = viewState;
        this.transition = transition;
    }

    public bool IsTransition => transition != Transition.None;
}
