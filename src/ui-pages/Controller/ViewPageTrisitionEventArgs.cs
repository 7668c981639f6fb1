namespace BriskoGames.Vistelle;

/// <summary>The pages of a change that is starting (the name keeps its original spelling).</summary>
public class ViewPageTrisitionEventArgs : EventArgs
{
    /// <summary>Event data for a change from <paramref name="viewPageWillLeave"/> to <paramref name="viewPageWillShow"/>.</summary>
    public ViewPageTrisitionEventArgs(ViewPage? viewPageWillLeave, ViewPage? viewPageWillShow)
    {
        this.viewPageWillLeave = viewPageWillLeave;
        this.viewPageWillShow = viewPageWillShow;
    }

    /// <summary>The page being left (the empty page before the first change).</summary>
    public ViewPage? viewPageWillLeave { get; }

    /// <summary>The page being entered.</summary>
    public ViewPage? viewPageWillShow { get; }
}
