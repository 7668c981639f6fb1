namespace BriskoGames.Vistelle;

/// <summary>One live overlay slot: which page occupies it and what it is doing.</summary>
public class OverlayPageStatus
{
    /// <summary>What an overlay slot is doing.</summary>
    public enum Transition
    {
        /// <summary>Shown and settled; a show or leave may be asked.</summary>
        None = 0,
        /// <summary>Showing: until its show time has passed, a new show is refused and a leave is refused unless it waits.</summary>
        Show = 1,
        /// <summary>Leaving: a new show or leave is refused until the slot is freed.</summary>
        Leave = 2,
    }

    /// <summary>The page the slot shows.</summary>
    public ViewPage viewPage;
    /// <summary>The state of that page, or null.</summary>
    public ViewState? viewState;

    /// <summary>The leave task started for this slot.</summary>
    public Coroutine? pageChangeCoroutine;

    /// <summary>What the slot is doing now.</summary>
    public Transition transition = Transition.None;

    /// <summary>A slot for <paramref name="viewPage"/> (of <paramref name="viewState"/>) in the given transition.</summary>
    public OverlayPageStatus(ViewPage viewPage, ViewState? viewState, Transition transition)
    {
        this.viewPage = viewPage;
        this.viewState = viewState;
        this.transition = transition;
    }

    /// <summary>True while showing or leaving.</summary>
    public bool IsTransition => transition != Transition.None;
}
