namespace BriskoGames.Vistelle;

public class ViewStateEventArgs : EventArgs
{
    public ViewStateEventArgs(ViewState? currentViewState, ViewState? lastViewState)
    {
        this.currentViewState = currentViewState;
        this.lastViewState = lastViewState;
    }

    public ViewState? currentViewState { get; }

    public ViewState? lastViewState { get; }
}
