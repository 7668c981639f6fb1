namespace BriskoGames.Vistelle;

/// <summary>The states of a state change.</summary>
public class ViewStateEventArgs : EventArgs
{
    /// <summary>Event data for a change from <paramref name="lastViewState"/> to <paramref name="currentViewState"/>.</summary>
    public ViewStateEventArgs(ViewState? currentViewState, ViewState? lastViewState)
    {
        this.currentViewState = currentViewState;
        this.lastViewState = lastViewState;
    }

    /// <summary>The state now shown.</summary>
    public ViewState? currentViewState { get; }

    /// <summary>The state shown before.</summary>
    public ViewState? lastViewState { get; }
}
