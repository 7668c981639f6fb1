namespace BriskoGames;

/// <summary>The load state of an ad as a provider tracks it (<see cref="AdMobManager.InterstitialLoadState"/>). Only Loading, Loaded, Failed and Exception are set by the AdMob provider; the others are kept for providers that report more.</summary>
public enum AdsLoadState
{
    /// <summary>A load is in flight.</summary>
    Loading = 0,
    /// <summary>An ad is loaded and can be shown.</summary>
    Loaded = 1,
    /// <summary>The last load failed (no fill, network error); the next show or preload tries again.</summary>
    Failed = 2,
    /// <summary>The reward was granted (for providers that track it here).</summary>
    Rewarded = 3,
    /// <summary>The rewarded show ended with the reward (for providers that track it here).</summary>
    RewardSuccess = 4,
    /// <summary>The player closed the ad before the reward (for providers that track it here).</summary>
    Declined = 5,
    /// <summary>No ad held: nothing was loaded yet, or the last one was shown, failed to show or was released.</summary>
    Exception = 6,
    /// <summary>The show has ended (for providers that track it here).</summary>
    Complete = 7,
}
