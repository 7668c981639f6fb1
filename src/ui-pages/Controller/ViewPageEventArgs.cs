namespace BriskoGames.Vistelle;

public class ViewPageEventArgs : EventArgs
{
    public ViewPageEventArgs(ViewPage? currentViewPage, ViewPage? lastViewPage)
    {
        this.currentViewPage = currentViewPage;
        this.lastViewPage = lastViewPage;
    }

    public ViewPage? currentViewPage { get; }

    public ViewPage? lastViewPage { get; }
}
