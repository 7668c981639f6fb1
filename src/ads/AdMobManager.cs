namespace BriskoGames;

/// <summary>
/// The AdMob provider over the ad network SDK: at most one banner, one interstitial and one rewarded ad, loaded on
/// demand. SDK events become flags that the show routines poll each frame; every step is logged with "[AdMob] ".
/// </summary>
public class AdMobManager : IAdManager
{
    private const float InterstitialStartWait = 0.5f;
    private const float InterstitialLoadTimeout = 5f;
    private const float RewardedStartWait = 0.2f;
    private const float RewardedAttemptTime = 1.5f;
    private const int RewardedMaxAttempts = 3;

    // The placements are set by the run's manager as it starts; a new boot has none until its manager starts.
    private static readonly PerRun<string> rewardedPlacement = new(static () => string.Empty);
    private static readonly PerRun<string> interstitialPlacement = new(static () => string.Empty);
    private static readonly PerRun<string> bannerPlacement = new(static () => string.Empty);

    private static string defaultRewaredPlacement
    {
        get => rewardedPlacement.Value;
        set => rewardedPlacement.Value = value;
    }

    private static string defaultIterstitialPlacement
    {
        get => interstitialPlacement.Value;
        set => interstitialPlacement.Value = value;
    }

    private static string defaultBannerPlacement
    {
        get => bannerPlacement.Value;
        set => bannerPlacement.Value = value;
    }

    private BannerView? bannerView;
    private bool isBannerShowing;
    private bool isBannerLoadSuccess;

    private InterstitialAd? interstitialAd;
    private bool isShowedInterstitialAds;
    private AdsLoadState loadState_interstitialAds;
    private bool isInterstitialAdClose;
    private bool isInterstitialShowFaild;
    private bool isInterstitialLoading;
    private int interstitialRequest;

    private RewardedAd? rewardedAd;
    private bool isRewardLoading;
    private Action<bool>? OnAdLoaded;
    private bool isRewardAdClose;
    private bool isRewardShowFaild;
    private bool isRewarded;
    private int rewardedRequest;

    /// <summary>A provider with a default ad unit id for each kind, used when a call passes an empty placement. An empty id turns that kind off (loads log and do nothing). The ids are kept per run, so the last provider made in a run sets them for all.</summary>
    /// <param name="DefaultRewaredPlacement">Rewarded ad unit id.</param>
    /// <param name="DefaultIterstitialPlacement">Interstitial ad unit id; also what every show preloads next.</param>
    /// <param name="DefaultBannerPlacement">Banner ad unit id.</param>
    public AdMobManager(string DefaultRewaredPlacement, string DefaultIterstitialPlacement, string DefaultBannerPlacement)
    {
        defaultRewaredPlacement = DefaultRewaredPlacement ?? string.Empty;
        defaultIterstitialPlacement = DefaultIterstitialPlacement ?? string.Empty;
        defaultBannerPlacement = DefaultBannerPlacement ?? string.Empty;
        loadState_interstitialAds = AdsLoadState.Exception;
    }

    /// <summary>The interstitial's load state: Exception (none), Loading, Loaded or Failed.</summary>
    public AdsLoadState InterstitialLoadState => loadState_interstitialAds;

    /// <summary>True once an interstitial was put on screen.</summary>
    public bool HasShownInterstitial => isShowedInterstitialAds;

    private bool CanShowInterstitial => interstitialAd is not null && interstitialAd.CanShowAd();

    private bool CanShowRewarded => rewardedAd is not null && rewardedAd.CanShowAd();

    /// <summary>Starts the ad network SDK (asynchronous; logs "[AdMob] MobileAds.Initialize" and "... done").</summary>
    public void Init()
    {
        Debug.Log("[AdMob] MobileAds.Initialize");
        AdNetwork.Initialize(() => Debug.Log("[AdMob] MobileAds.Initialize done"));
    }

    /// <summary>Logs the pause change; the SDK needs nothing more here.</summary>
    public void OnApplicationPause(bool isPaused) => Debug.Log("[AdMob] OnApplicationPause = " + (isPaused ? "True" : "False"));

    /// <summary>Destroys the banner, interstitial and rewarded ads it holds and drops any load in flight.</summary>
    public void Destroy()
    {
        ReleaseBanner();
        ReleaseInterstitial();
        ReleaseRewarded();
    }

    /// <summary>Replaces any banner with a new one at the bottom of the screen and starts loading it; it shows itself once loaded. Returns false (and loads nothing) when the banner id is empty.</summary>
    public bool LoadBannerAd()
    {
        if (string.IsNullOrEmpty(defaultBannerPlacement))
        {
            Debug.Log("[AdMob] Banner Load failed: adUnitId is empty");
            return false;
        }
        ReleaseBanner();
        Debug.Log("[AdMob] Banner load: " + defaultBannerPlacement);
        var view = new BannerView(defaultBannerPlacement, AdSize.Banner, AdPosition.Bottom);
        bannerView = view;
        view.Loaded += () =>
        {
            isBannerShowing = true;
            isBannerLoadSuccess = true;
            Debug.Log("[AdMob] I got BannerOnAdLoadedEvent");
            view.Show();
        };
        view.LoadFailed += error =>
        {
            isBannerShowing = false;
            isBannerLoadSuccess = false;
            Debug.Log("[AdMob] I got BannerOnAdLoadFailedEvent, " + error);
        };
        view.Clicked += () => Debug.Log("[AdMob] I got BannerOnAdClickedEvent");
        view.Opened += () => Debug.Log("[AdMob] I got BannerOnAdScreenPresentedEvent");
        view.Closed += () => Debug.Log("[AdMob] I got BannerOnAdScreenDismissedEvent");
        view.Paid += value => LogImpression("[Banner]", value);
        view.LoadAd(new AdRequest());
        return true;
    }

    /// <summary>Shows the loaded banner, or starts loading one (which then shows itself); always returns true.</summary>
    public bool ShowBannerAd(string placement)
    {
        if (isBannerShowing) return true;
        if (isBannerLoadSuccess && bannerView is not null)
        {
            bannerView.Show();
            isBannerShowing = true;
            return true;
        }
        LoadBannerAd();
        return true;
    }

    /// <summary>Hides the banner, keeping it loaded; always returns true.</summary>
    public bool RemoveBannerView()
    {
        bannerView?.Hide();
        isBannerShowing = false;
        return true;
    }

    /// <summary>True while the banner is shown.</summary>
    public bool HasBannerView() => isBannerShowing;

    /// <summary>Always 0: the simulated network draws its banner over the game and reports no height.</summary>
    public int GetBannerHeight() => 0;

    private void ReleaseBanner()
    {
        if (bannerView is not null)
        {
            Debug.Log("[AdMob] Banner destroy");
            bannerView.Destroy();
            bannerView = null;
        }
        isBannerShowing = false;
        isBannerLoadSuccess = false;
    }

    /// <summary>Starts loading an interstitial for <paramref name="placements"/> (an ad unit id) unless one is loading or ready already; an empty id logs and does nothing.</summary>
    public void PreLoadInterstitialAds(string placements) => PreloadInterstitial(placements);

    /// <summary>True when a loaded interstitial can be shown now; <paramref name="placement"/> is not looked at (one interstitial is held).</summary>
    public bool IsInterstitialAdsAvaliable(string placement) => CanShowInterstitial;

    private void PreloadInterstitial(string adUnitId)
    {
        if (isInterstitialLoading)
        {
            Debug.Log("[AdMob] PreloadInterstitial return due to last load is not finish");
            return;
        }
        if (CanShowInterstitial) return;
        if (string.IsNullOrEmpty(adUnitId))
        {
            Debug.Log("[AdMob] Interstitial load failed: adUnitId is empty");
            return;
        }
        ReleaseInterstitial();
        loadState_interstitialAds = AdsLoadState.Loading;
        isInterstitialLoading = true;
        Debug.Log("[AdMob] Interstitial load: " + adUnitId);
        var request = ++interstitialRequest;
        InterstitialAd.Load(adUnitId, new AdRequest(), (ad, error) => OnInterstitialLoaded(request, ad, error));
    }

    private void OnInterstitialLoaded(int request, InterstitialAd? ad, AdError? error)
    {
        // An answer to a request that a release or a newer request replaced is dropped.
        if (request != interstitialRequest)
        {
            ad?.Destroy();
            return;
        }
        isInterstitialLoading = false;
        if (ad is null || error is not null)
        {
            loadState_interstitialAds = AdsLoadState.Failed;
            Debug.Log("[AdMob] I got InterstitialAdLoadFailedEvent, " + (error?.ToString() ?? "no ad"));
            return;
        }
        interstitialAd = ad;
        ad.Opened += () => Debug.Log("[AdMob] I got InterstitialAdOpenedEvent");
        ad.Clicked += () => Debug.Log("[AdMob] I got InterstitialAdClickedEvent");
        ad.ShowFailed += e =>
        {
            Debug.Log("[AdMob] I got InterstitialAdShowFailedEvent, " + e);
            isInterstitialShowFaild = true;
            ReleaseInterstitial();
        };
        ad.Closed += () =>
        {
            isInterstitialAdClose = true;
            Debug.Log("[AdMob] I got InterstitialAdClosedEvent");
            ReleaseInterstitial();
        };
        ad.Paid += value => LogImpression("[Interstitial]", value);
        loadState_interstitialAds = AdsLoadState.Loaded;
        isInterstitialLoading = false;
        Debug.Log("[AdMob] I got InterstitialAdReadyEvent");
    }

    private void ReleaseInterstitial()
    {
        if (interstitialAd is not null)
        {
            Debug.Log("[AdMob] Interstitial destroy");
            interstitialAd.Destroy();
            interstitialAd = null;
        }
        if (isInterstitialLoading) interstitialRequest++;
        isInterstitialLoading = false;
        loadState_interstitialAds = AdsLoadState.Exception;
    }

    /// <summary>
    /// The interstitial show routine: waits 0.5 s of real time, loads an ad if none is ready (giving up after 5 s of scaled game time, so under <c>Time.timeScale</c> 0 it waits until the scale returns),
    /// shows it and waits for it to close. <paramref name="OnComplete"/> gets <see cref="RewardResult.Success"/> when it was shown and closed, <see cref="RewardResult.Faild"/> when none could be shown or the show failed.
    /// Then the next interstitial is preloaded.
    /// </summary>
    public IEnumerator ShowInterstitialAds(string placement, Action<RewardResult> OnComplete)
    {
        var result = RewardResult.Error;
        isInterstitialAdClose = false;
        isInterstitialShowFaild = false;
        yield return new WaitForSecondsRealtime(InterstitialStartWait);

        if (!(loadState_interstitialAds == AdsLoadState.Loaded && CanShowInterstitial))
        {
            PreloadInterstitial(defaultIterstitialPlacement);
            var counter = 0f;
            while (!(loadState_interstitialAds == AdsLoadState.Loaded && CanShowInterstitial))
            {
                if (counter >= InterstitialLoadTimeout)
                {
                    result = RewardResult.Faild;
                    PreloadInterstitial(defaultIterstitialPlacement);
                    OnComplete?.Invoke(result);
                    yield break;
                }
                yield return null;
                counter += Time.deltaTime;
            }
        }

        if (!CanShowInterstitial)
        {
            // Reported loaded but not showable: no close or failure event will come, so end here with a failure.
            Debug.Log("[AdMob] Cannot show interstitialAds, Handler is loaded, but somehow IsLoaded is still not loaded.");
            PreloadInterstitial(defaultIterstitialPlacement);
            OnComplete?.Invoke(RewardResult.Faild);
            yield break;
        }

        result = RewardResult.Success;
        Debug.Log("[AdMob] Show interstitial");
        isInterstitialLoading = false;
        isShowedInterstitialAds = true;
        interstitialAd!.Show();

        while (!isInterstitialAdClose && !isInterstitialShowFaild) yield return null;
        if (isInterstitialShowFaild && !isInterstitialAdClose) result = RewardResult.Faild;

        PreloadInterstitial(defaultIterstitialPlacement);
        OnComplete?.Invoke(result);
    }

    /// <summary>Starts loading a rewarded ad for <paramref name="placements"/> (empty: the default rewarded id) unless one is loading or ready.</summary>
    public void PreLoadRewardedAd(string placements) =>
        PreloadRewarded(string.IsNullOrEmpty(placements) ? defaultRewaredPlacement : placements);

    /// <summary>Preloading several rewarded placements at once is not supported by this provider; it does nothing.</summary>
    public void PreLoadRewardedAd(List<string> placements)
    {
    }

    /// <summary>True when a loaded rewarded ad can be shown now; <paramref name="placement"/> is not looked at.</summary>
    public bool IsRewardViedoAvaliable(string placement) => CanShowRewarded;

    /// <summary>True when a loaded rewarded ad can be shown now.</summary>
    public bool IsRewardReady() => CanShowRewarded;

    /// <summary>
    /// Checks for a rewarded ad and reports through <paramref name="OnAdLoaded"/>: true at once when one is ready; false at once otherwise, and then a load is started whose end calls <paramref name="OnAdLoaded"/> again (true or false).
    /// Offline it answers false without loading. The callback is kept until the next call replaces it.
    /// </summary>
    public bool IsRewardViedoAvaliable(string placement, Action<bool>? OnAdLoaded)
    {
        if (!AdFactory.IsInternetAvaliable)
        {
            OnAdLoaded?.Invoke(false);
            return false;
        }
        if (string.IsNullOrEmpty(placement)) placement = defaultRewaredPlacement;
        this.OnAdLoaded = OnAdLoaded;
        if (CanShowRewarded)
        {
            RaiseRewardedAvailable();
            return true;
        }
        Debug.Log("[AdMob] I got RewardedVideoOnUnavailableEvent, value = ");
        OnAdLoaded?.Invoke(false);
        PreloadRewarded(placement);
        return false;
    }

    private void RaiseRewardedAvailable()
    {
        Debug.Log("[AdMob] I got RewardedVideoOnAvailableEvent");
        OnAdLoaded?.Invoke(true);
    }

    private void PreloadRewarded(string adUnitId)
    {
        if (isRewardLoading || CanShowRewarded) return;
        if (string.IsNullOrEmpty(adUnitId))
        {
            Debug.Log("[AdMob] Rewarded load failed: adUnitId is empty");
            return;
        }
        ReleaseRewarded();
        isRewardLoading = true;
        Debug.Log("[AdMob] Rewarded load: " + adUnitId);
        var request = ++rewardedRequest;
        RewardedAd.Load(adUnitId, new AdRequest(), (ad, error) => OnRewardedLoaded(request, ad, error));
    }

    private void OnRewardedLoaded(int request, RewardedAd? ad, AdError? error)
    {
        if (request != rewardedRequest)
        {
            ad?.Destroy();
            return;
        }
        isRewardLoading = false;
        if (ad is null || error is not null)
        {
            Debug.Log("[AdMob] I got RewardedVideoAdLoadFailedEvent, " + (error?.ToString() ?? "no ad"));
            OnAdLoaded?.Invoke(false);
            return;
        }
        rewardedAd = ad;
        ad.Opened += () => Debug.Log("[AdMob] I got RewardedVideoAdOpenedEvent");
        ad.Clicked += () => Debug.Log("[AdMob] I got RewardedVideoAdClickedEvent");
        ad.ShowFailed += e =>
        {
            isRewardShowFaild = true;
            Debug.Log("[AdMob] I got RewardedVideoAdShowFailedEvent, " + e);
            ReleaseRewarded();
        };
        ad.Closed += () =>
        {
            Debug.Log("[AdMob] I got RewardedVideoAdClosedEvent");
            isRewardAdClose = true;
            ReleaseRewarded();
        };
        ad.Paid += value => LogImpression("[Rewarded]", value);
        Debug.Log("[AdMob] I got RewardedVideoAdReadyEvent");
        RaiseRewardedAvailable();
    }

    private void ReleaseRewarded()
    {
        if (rewardedAd is not null)
        {
            Debug.Log("[AdMob] Rewarded destroy");
            rewardedAd.Destroy();
            rewardedAd = null;
        }
        if (isRewardLoading) rewardedRequest++;
        isRewardLoading = false;
    }

    /// <summary>
    /// The rewarded show routine: waits 0.2 s of real time, loads an ad if none is ready (up to three tries of 1.5 s of scaled game time each), shows it and waits for it to close.
    /// <paramref name="OnFinish"/> gets <see cref="RewardResult.Success"/> when the reward was earned, <see cref="RewardResult.Declined"/> when closed before, <see cref="RewardResult.Faild"/> otherwise.
    /// </summary>
    public IEnumerator ShowRewardedAds(string placement, Action<RewardResult> OnFinish)
    {
        var attempts = 0;
        isRewardAdClose = false;
        isRewardShowFaild = false;
        isRewarded = false;
        if (string.IsNullOrEmpty(placement)) placement = defaultRewaredPlacement;
        yield return new WaitForSecondsRealtime(RewardedStartWait);

        if (!CanShowRewarded)
        {
            PreloadRewarded(placement);
            var counter = 0f;
            while (!CanShowRewarded)
            {
                yield return null;
                if (CanShowRewarded) break;
                counter += Time.deltaTime;
                if (counter < RewardedAttemptTime) continue;
                attempts++;
                Debug.Log("[AdMob] Try load times : " + attempts);
                if (attempts >= RewardedMaxAttempts)
                {
                    OnFinish?.Invoke(RewardResult.Faild);
                    yield break;
                }
                PreloadRewarded(placement);
                counter = 0f;
            }
        }

        var result = RewardResult.Faild;
        if (CanShowRewarded)
        {
            rewardedAd!.Show(reward =>
            {
                Debug.Log("[AdMob] I got RewardedVideoAdRewardedEvent, amount = " + reward.Amount + " name = " + reward.Type);
                isRewarded = true;
            });
            while (true)
            {
                if (isRewardAdClose)
                {
                    result = isRewarded ? RewardResult.Success : RewardResult.Declined;
                    break;
                }
                if (isRewardShowFaild)
                {
                    result = RewardResult.Faild;
                    break;
                }
                yield return null;
            }
        }
        OnFinish?.Invoke(result);
    }

    private static void LogImpression(string tag, AdValue value) =>
        Debug.Log("[AdMob] ImpressionDataReadyEvent " + tag + " "
            + string.Format("ValueMicros={0} CurrencyCode={1} Precision={2}", value.ValueMicros, value.CurrencyCode, value.Precision));
}
