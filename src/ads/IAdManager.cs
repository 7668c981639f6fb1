namespace BriskoGames;

/// <summary>An ad provider behind <see cref="AdFactory"/>. The show operations return a routine that runs across frames and calls its callback exactly once before it ends.</summary>
public interface IAdManager
{
    void Init();

    void OnApplicationPause(bool isPaused);

    bool ShowBannerAd(string placement);

    bool LoadBannerAd();

    bool HasBannerView();

    bool RemoveBannerView();

    int GetBannerHeight();

    IEnumerator ShowInterstitialAds(string placement, Action<RewardResult> OnFinish);

    void PreLoadInterstitialAds(string placements);

    bool IsInterstitialAdsAvaliable(string placement);

    IEnumerator ShowRewardedAds(string placement, Action<RewardResult> OnFinish);

    void PreLoadRewardedAd(string placements);

    bool IsRewardViedoAvaliable(string placement);
}
