namespace BriskoGames.Vistelle;

/// <summary>The pages of a page event: the one concerned and the one before it.</summary>
public class ViewPageEventArgs : EventArgs
{
    /// <summary>Event data for <paramref name="currentViewPage"/> after <paramref name="lastViewPage"/>.</summary>
    public ViewPageEventArgs(ViewPage? currentViewPage, ViewPage? lastViewPage)
    {
        this.currentViewPage = currentViewPage;
        this.lastViewPage = lastViewPage;
    }

    /// <summary>The page now shown (for overlay events: the overlay page).</summary>
    public ViewPage? currentViewPage { get; }

    /// <summary>The page shown before; null for overlay events and before the first change.</summary>
    public ViewPage? lastViewPage { get; }
}
