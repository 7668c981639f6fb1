/*
 * Plays the part of an ad provider without showing anything: a test sets availability and outcome,
 * then reads the recorded calls. Both show methods share one coroutine, which records the ad type,
 * waits the set number of frames and reports the result. Banner calls give fixed answers.
 */
using BriskoGames;

namespace Services.Tests.Ads;

/// <summary>A provider whose availability (per ad type) and show outcome the test sets; it records what it was asked.</summary>
public sealed class FakeAdManager : IAdManager
{
    public bool InterstitialAvailable { get; set; }

    public bool RewardedAvailable { get; set; }

    public RewardResult ShowResult { get; set; } = RewardResult.Success;

    /// <summary>
    /// How often a show yields before it reports; with 0 the result arrives on the coroutine's
    /// first step.
    /// </summary>
    public int ShowFrames { get; set; } = 1;

    public int InitCalls { get; private set; }

    /// <summary>The ad types shown, in order.</summary>
    public List<AdType> Shown { get; } = new();

    public int Shows => Shown.Count;

    public List<string> Preloads { get; } = new();

    public List<bool> Pauses { get; } = new();

    public void Init() => InitCalls++;

    public void OnApplicationPause(bool isPaused) => Pauses.Add(isPaused);

    public bool ShowBannerAd(string placement) => true;

    public bool LoadBannerAd() => true;

    public bool HasBannerView() => true;

    public bool RemoveBannerView() => true;

    public int GetBannerHeight() => 50;

    public IEnumerator ShowInterstitialAds(string placement, Action<RewardResult> OnFinish) => Show(AdType.Interstitial, OnFinish);

    /// <summary>
    /// The prefix keeps both ad types apart in one list: placement "home" is stored as
    /// "interstitial:home".
    /// </summary>
    public void PreLoadInterstitialAds(string placements) => Preloads.Add("interstitial:" + placements);

    public bool IsInterstitialAdsAvaliable(string placement) => InterstitialAvailable;

    public IEnumerator ShowRewardedAds(string placement, Action<RewardResult> OnFinish) => Show(AdType.Reward, OnFinish);

    public void PreLoadRewardedAd(string placements) => Preloads.Add("rewarded:" + placements);

    public bool IsRewardViedoAvaliable(string placement) => RewardedAvailable;

    private IEnumerator Show(AdType type, Action<RewardResult> onFinish)
    {
        // An iterator body runs only when stepped, so a show that is requested but never started
        // is not recorded.
        Shown.Add(type);
        for (var i = 0; i < ShowFrames; i++) yield return null;
        // ShowResult is read after the wait, so a test can still change the outcome while the ad
        // is up.
        onFinish(ShowResult);
    }
}
