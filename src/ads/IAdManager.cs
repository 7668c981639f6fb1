namespace BriskoGames;

/// <summary>An ad provider behind <see cref="AdFactory"/>. The show operations return a routine that runs across frames and calls its callback exactly once before it ends.</summary>
public interface IAdManager
{
    /// <summary>Starts the provider's SDK; called once by <see cref="AdFactory.Init"/> or <see cref="AdFactory.AddFallbackAdmanager"/>.</summary>
    void Init();

    /// <summary>Told when the application is paused (true) or resumed (false), from the factory's pause message.</summary>
    void OnApplicationPause(bool isPaused);

    /// <summary>Shows the banner (loading it if needed); returns whether the request was taken.</summary>
    bool ShowBannerAd(string placement);

    /// <summary>Starts loading the banner; returns false when the provider cannot (e.g. no banner id).</summary>
    bool LoadBannerAd();

    /// <summary>True while a banner is on screen.</summary>
    bool HasBannerView();

    /// <summary>Hides the banner; returns whether it did.</summary>
    bool RemoveBannerView();

    /// <summary>The banner's height in pixels, 0 when unknown.</summary>
    int GetBannerHeight();

    /// <summary>A routine, run as a coroutine on the factory, that shows an interstitial and calls <paramref name="OnFinish"/> exactly once with the result before it ends, also when nothing could be shown.</summary>
    IEnumerator ShowInterstitialAds(string placement, Action<RewardResult> OnFinish);

    /// <summary>Starts loading an interstitial for <paramref name="placements"/> (an ad unit id); returns at once.</summary>
    void PreLoadInterstitialAds(string placements);

    /// <summary>True when an interstitial is ready to show now (synchronous, cheap).</summary>
    bool IsInterstitialAdsAvaliable(string placement);

    /// <summary>A routine, run as a coroutine on the factory, that shows a rewarded ad and calls <paramref name="OnFinish"/> exactly once: <see cref="RewardResult.Success"/> only when the reward was earned.</summary>
    IEnumerator ShowRewardedAds(string placement, Action<RewardResult> OnFinish);

    /// <summary>Starts loading a rewarded ad for <paramref name="placements"/>; returns at once.</summary>
    void PreLoadRewardedAd(string placements);

    /// <summary>True when a rewarded ad is ready to show now (synchronous, cheap).</summary>
    bool IsRewardViedoAvaliable(string placement);
}
