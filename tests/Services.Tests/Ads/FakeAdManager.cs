using BriskoGames;

namespace Services.Tests.Ads;

/// <summary>A provider whose availability and show outcome the test sets; it records what it was asked.</summary>
public sealed class FakeAdManager : IAdManager
{
    public bool Available { get; set; }

    public RewardResult ShowResult { get; set; } = RewardResult.Success;

    public int ShowFrames { get; set; } = 1;

    public int InitCalls { get; private set; }

    public int Shows { get; private set; }

    public List<string> Preloads { get; } = new();

    public List<bool> Pauses { get; } = new();

    public void Init() => InitCalls++;

    public void OnApplicationPause(bool isPaused) => Pauses.Add(isPaused);

    public bool ShowBannerAd(string placement) => true;

    public bool LoadBannerAd() => true;

    public bool HasBannerView() => true;

    public bool RemoveBannerView() => true;

    public int GetBannerHeight() => 50;

    public IEnumerator ShowInterstitialAds(string placement, Action<RewardResult> OnFinish) => Show(OnFinish);

    public void PreLoadInterstitialAds(string placements) => Preloads.Add("interstitial:" + placements);

    public bool IsInterstitialAdsAvaliable(string placement) => Available;

    public IEnumerator ShowRewardedAds(string placement, Action<RewardResult> OnFinish) => Show(OnFinish);

    public void PreLoadRewardedAd(string placements) => Preloads.Add("rewarded:" + placements);

    public bool IsRewardViedoAvaliable(string placement) => Available;

    private IEnumerator Show(Action<RewardResult> onFinish)
    {
        Shows++;
        for (var i = 0; i < ShowFrames; i++) yield return null;
        onFinish(ShowResult);
    }
}
