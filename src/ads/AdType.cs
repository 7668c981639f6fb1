namespace BriskoGames;

/// <summary>The kinds of ad, as events and results name them.</summary>
public enum AdType
{
    /// <summary>No ad.</summary>
    None = 0,
    /// <summary>The strip along the bottom of the screen.</summary>
    Banner = 1,
    /// <summary>A rewarded ad: the player chooses to watch it for a reward.</summary>
    Reward = 2,
    /// <summary>A full-screen ad between screens (a level's end, a retry).</summary>
    Interstitial = 3,
}
