namespace BriskoGames.Vistelle;

public class ViewPageTrisitionEventArgs : EventArgs
{
    public ViewPageTrisitionEventArgs(ViewPage? viewPageWillLeave, ViewPage? viewPageWillShow)
    {
        this.viewPageWillLeave = viewPageWillLeave;
        this.viewPageWillShow = viewPageWillShow;
    }

    public ViewPage? viewPageWillLeave { get; }

    public ViewPage? viewPageWillShow { get; }
}
