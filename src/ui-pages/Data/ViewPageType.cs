namespace BriskoGames.Vistelle;

/// <summary>Whether a page replaces the current one or shows over it.</summary>
public enum ViewPageType
{
    /// <summary>A full page: <see cref="IViewController.ChangePage"/> shows it, one at a time.</summary>
    FullPage = 0,
    /// <summary>An overlay: <see cref="IViewController.ShowOverlayViewPage"/> shows it over the full page, and LeaveOverlayViewPage removes it.</summary>
    Overlay = 1,
}
