namespace BriskoGames.Vistelle;

/// <summary>When a page's elements start relative to the page that leaves.</summary>
public enum ViewPageTransitionTimingType
{
    /// <summary>No wait.</summary>
    WithPervious = 0,

    /// <summary>Wait for the leaving page's out-duration.</summary>
    AfterPervious = 1,

    /// <summary>Wait the page's own <c>customPageTransitionWaitTime</c>.</summary>
    Custom = 2,
}
