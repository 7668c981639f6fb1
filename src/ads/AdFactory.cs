namespace BriskoGames;

/// <summary>
/// The one entry point for ads. Every interstitial or rewarded show runs as a coroutine on this component: a fixed
/// real-time pause, the choice of provider, the provider's show routine, then the result callbacks in the order
/// OnFinish, <see cref="OnAfterAdShow"/>, <see cref="OnAdResult"/>.
/// </summary>
/// <remarks>
/// Start it once with <c>AdSetup.Start</c> (or <see cref="Init"/>). Shows run in real time, so they go on while the
/// game is paused; the provider's own load timeouts count scaled time. The factory lives on its own object that
/// survives scene loads and belongs to the run.
/// </remarks>
/// <example>
/// <code>
/// AdFactory.Instance.ShowRewardedAds(result =>
/// {
///     if (result == RewardResult.Success) GrantExtraLife();   // only Success earned the reward
/// }, placement: "", analysicData: "continue");
/// </code>
/// </example>
public class AdFactory : MonoBehaviour
{
    private static readonly PerRun<float> fixedLoadingTime = new(static () => 1f);
    private static readonly PerRun<AdFactory?> instance = new();

    /// <summary>Seconds of real time waited before every show (and once more when no provider can be asked); 1 in each new run.</summary>
    public static float FixedLoadingTime
    {
        get => fixedLoadingTime.Value;
        set => fixedLoadingTime.Value = value;
    }

    /// <summary>Whether a show may go to the fallback provider: with <see cref="FallbackHandle.AlwaysFallbackIfPossiable"/> an interstitial or rewarded show uses the fallback when the main provider has no ad ready and the fallback has. Off (<see cref="FallbackHandle.DontFallback"/>) by default.</summary>
    public FallbackHandle fallbackHandle = FallbackHandle.DontFallback;
    /// <summary>The answer <see cref="EditorIsRewardVideoAvaliabale"/> gives; only that simulated check reads it.</summary>
    public bool IsRewardViedoAvaliableLoadedResult = true;
    /// <summary>Seconds of real time <see cref="EditorIsRewardVideoAvaliabale"/> waits before it answers.</summary>
    public float IsRewardViedoAvaliableLoadedTime = 2f;
    /// <summary>Kept for games that store an availability switch here; nothing in the factory reads it.</summary>
    public bool IsInterstitialAvaliable = true;
    /// <summary>Kept for games that store a simulated result here; nothing in the factory reads it.</summary>
    public int EditorTestResult;
    /// <summary>Kept for games that store a simulated result here; nothing in the factory reads it.</summary>
    public bool IsRewardViedoAvaliableDirectResult;

    private IAdManager? mainAdManager;
    private IAdManager? fallbackAdManager;
    private string lastIntertistialAdAnalysicData = string.Empty;
    private string lastRewardAdAnalysicData = string.Empty;
    private Action<AdType, string, string>? onAdShowSuccess;
    private IAdLoadingOverlay? loadingOverlay;

    /// <summary>Raised (main thread) as an interstitial or rewarded show starts, before the fixed wait; the loading overlay set by <see cref="SetLoadingOverlay"/> shows here. A handler that throws is logged and the show goes on.</summary>
    public event Action? OnBeforeAdShow;
    /// <summary>Raised once per show after the show's OnFinish callback, whatever the result; the loading overlay leaves here.</summary>
    public event Action? OnAfterAdShow;
    /// <summary>Raised last in every show, after <see cref="OnAfterAdShow"/>: the ad type, its <see cref="RewardResult"/>, the analytics data and the placement given to the show call.</summary>
    public event Action<AdType, RewardResult, string, string>? OnAdResult;
    /// <summary>Raised at once when a show is asked for (before any wait or check): ad type, analytics data, placement. Use it to count requests; it says nothing about whether an ad will be shown.</summary>
    public event Action<AdType, string, string>? OnAdRequestToShow;
    /// <summary>Raised by <see cref="DoOnIntertistialAdClick"/> and <see cref="DoOnRewardAdClick"/>: ad type, the analytics data of the last show of that type, placement.</summary>
    public event Action<AdType, string, string>? OnAdClick;
    /// <summary>Raised by <see cref="DoOnIntertistialAdImpress"/> and <see cref="DoOnRewardAdImpress"/>: ad type, the analytics data of the last show of that type, placement.</summary>
    public event Action<AdType, string, string>? OnAdImpress;

    /// <summary>Declared for analytics back ends; no flow raises it.</summary>
    public event Action<AdType, string, string>? OnAdShowSuccess
    {
        add => onAdShowSuccess += value;
        remove => onAdShowSuccess -= value;
    }

    /// <summary>The run's factory. The first read creates it on a new object "AdFactory" that survives scene loads; a new run (boot) gets a new one. Read it on the main thread. Call <see cref="Init"/> (or <c>AdSetup.Start</c>) before showing anything.</summary>
    public static AdFactory Instance => Object.IsAlive(instance.Value) ? instance.Value! : Initiate();

    /// <summary>True unless the platform reports the network as not reachable.</summary>
    public static bool IsInternetAvaliable => Application.internetReachability != NetworkReachability.NotReachable;

    private static AdFactory Initiate()
    {
        var go = new GameObject("AdFactory");
        DontDestroyOnLoad(go);
        return instance.Value = go.AddComponent<AdFactory>();
    }

    /// <summary>
    /// Sets the main provider and initialises it (<see cref="IAdManager.Init"/>); logs a warning naming it. Only the first call counts: later calls are ignored, so a provider cannot be swapped.
    /// A null provider logs the error "AdFactory provider is null, Return" and leaves the factory without one.
    /// </summary>
    public void Init(IAdManager? provider)
    {
        if (mainAdManager is not null) return;
        if (provider is null)
        {
            Debug.LogError("AdFactory provider is null, Return");
            return;
        }
        Debug.LogWarning("Init AdFactory with " + provider);
        mainAdManager = provider;
        provider.Init();
    }

    /// <summary>True once <see cref="Init"/> set a main provider.</summary>
    public bool CheckInit() => mainAdManager is not null;

    /// <summary>
    /// Shows <paramref name="overlay"/> before every ad show and leaves it after; replaces the overlay set before
    /// (null removes it).
    /// </summary>
    public void SetLoadingOverlay(IAdLoadingOverlay? overlay)
    {
        if (loadingOverlay is not null)
        {
            OnBeforeAdShow -= loadingOverlay.Show;
            OnAfterAdShow -= loadingOverlay.Leave;
        }
        loadingOverlay = overlay;
        if (overlay is not null)
        {
            OnBeforeAdShow += overlay.Show;
            OnAfterAdShow += overlay.Leave;
        }
    }

    /// <summary>Sets (or replaces) the provider asked when the main one has nothing ready, and initialises it. It is used by a show only when <see cref="fallbackHandle"/> allows it, and by the checks and preloads that pass <see cref="AdManagerType.Fallback"/>.</summary>
    public void AddFallbackAdmanager(IAdManager provider)
    {
        fallbackAdManager = provider;
        provider?.Init();
    }

    /// <summary>Asks the chosen provider to start loading a rewarded ad for <paramref name="placements"/> (an ad unit id); returns at once. <see cref="AdManagerType.Fallback"/> picks the fallback when one is set, the main provider otherwise. Without a main provider it logs "AdFactory is not Init".</summary>
    public void PreLoadRewardedAd(string placements, AdManagerType adManagerType = AdManagerType.Main) =>
        PickForPreload(adManagerType)?.PreLoadRewardedAd(placements);

    /// <summary>Asks the chosen provider to start loading an interstitial for <paramref name="placements"/> (an ad unit id); returns at once, and the ad is ready some time later. <see cref="AdManagerType.Fallback"/> picks the fallback when one is set, the main provider otherwise. Without a main provider it logs "AdFactory is not Init".</summary>
    public void PreLoadInterstitialAds(string placements, AdManagerType adManagerType = AdManagerType.Main) =>
        PickForPreload(adManagerType)?.PreLoadInterstitialAds(placements);

    /// <summary>Shows the banner, loading it first when needed. Returns the provider's answer; false (and the error "AdFactory is not Init" logged) without a main provider.</summary>
    public bool ShowBannerAd(string placement) => Main()?.ShowBannerAd(placement) ?? false;

    /// <summary>Starts loading the banner; the banner shows by itself once loaded. Returns false when the provider has no banner id or there is no main provider.</summary>
    public bool LoadBannerAd() => Main()?.LoadBannerAd() ?? false;

    /// <summary>The banner's height in pixels as the provider reports it, so a layout can keep clear of it; 0 without a provider (the AdMob provider always answers 0).</summary>
    public int GetBannerHeight() => Main()?.GetBannerHeight() ?? 0;

    /// <summary>True while the banner is on screen; false without a main provider.</summary>
    public bool HasBannerView() => Main()?.HasBannerView() ?? false;

    /// <summary>Hides the banner (it stays loaded and <see cref="ShowBannerAd"/> brings it back). False without a main provider.</summary>
    public bool RemoveBannerView() => Main()?.RemoveBannerView() ?? false;

    /// <summary>True when the main provider has an interstitial ready for <paramref name="placement"/>; with <see cref="AdManagerType.Fallback"/> the fallback is asked when the main one says no. A cheap, synchronous check; false without providers.</summary>
    public bool IsInterstitialAdsAvaliable(string placement, AdManagerType adManagerType = AdManagerType.Main)
    {
        var main = mainAdManager?.IsInterstitialAdsAvaliable(placement) ?? false;
        if (!main && adManagerType == AdManagerType.Fallback && fallbackAdManager is not null)
            return fallbackAdManager.IsInterstitialAdsAvaliable(placement);
        return main;
    }

    /// <summary>Asks the providers synchronously; <paramref name="OnAdLoaded"/> is not called.</summary>
    public bool IsRewardViedoAvaliabale(string placement, Action<bool>? OnAdLoaded = null, AdManagerType adManagerType = AdManagerType.Main)
    {
        var main = mainAdManager?.IsRewardViedoAvaliable(placement) ?? false;
        if (!main && adManagerType == AdManagerType.Fallback && fallbackAdManager is not null)
            return fallbackAdManager.IsRewardViedoAvaliable(placement);
        return main;
    }

    /// <summary>
    /// Shows an interstitial, as a coroutine on the factory (so it runs across frames in real time, through pauses and a time scale of 0):
    /// raises <see cref="OnAdRequestToShow"/> and <see cref="OnBeforeAdShow"/>, waits <see cref="FixedLoadingTime"/>, then lets the provider show its ad.
    /// Offline or without a provider it waits once more and ends with <see cref="RewardResult.Faild"/>.
    /// At the end it calls <paramref name="OnFinish"/>, then <see cref="OnAfterAdShow"/>, then <see cref="OnAdResult"/>, each exactly once; an exception in one is logged and the others still run.
    /// </summary>
    /// <param name="OnFinish">Called with the result; may be null.</param>
    /// <param name="placement">The ad unit id or placement name passed to the provider and the events.</param>
    /// <param name="analysicData">Free text handed back in the events, for analytics.</param>
    /// <returns>The running coroutine; yield it to wait for the end. Destroying the factory's object stops it and no callback runs.</returns>
    public Coroutine ShowInterstitialAds(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "")
    {
        Raise(OnAdRequestToShow, AdType.Interstitial, analysicData, placement);
        return StartCoroutine(ShowRunner(AdType.Interstitial, OnFinish, placement ?? string.Empty, analysicData ?? string.Empty));
    }

    /// <summary>
    /// Shows a rewarded ad, as a coroutine on the factory, in the same steps as <see cref="ShowInterstitialAds"/>. The result is
    /// <see cref="RewardResult.Success"/> only when the player earned the reward, <see cref="RewardResult.Declined"/> when the ad was closed early,
    /// <see cref="RewardResult.Faild"/> when none could be shown (offline, no provider, nothing loaded after three tries).
    /// </summary>
    /// <param name="OnFinish">Called with the result; grant the reward only on <see cref="RewardResult.Success"/>. May be null.</param>
    /// <param name="placement">The ad unit id or placement name; empty uses the provider's default.</param>
    /// <param name="analysicData">Free text handed back in the events, for analytics.</param>
    /// <returns>The running coroutine; yield it to wait for the end.</returns>
    public Coroutine ShowRewardedAds(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "")
    {
        Raise(OnAdRequestToShow, AdType.Reward, analysicData, placement);
        return StartCoroutine(ShowRunner(AdType.Reward, OnFinish, placement ?? string.Empty, analysicData ?? string.Empty));
    }

    /// <summary>The task form of <see cref="ShowInterstitialAds"/>: completes with the result when the show ends, on the main thread, just before <paramref name="OnFinish"/> runs; awaiting it from the frame loop resumes there. Faults thrown while starting fault the task.</summary>
    public Task<RewardResult> ShowInterstitialAdsAsync(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "") =>
        ShowAsync(ShowInterstitialAds, OnFinish, placement, analysicData);

    /// <summary>The task form of <see cref="ShowRewardedAds"/>: completes with the result when the show ends, just before <paramref name="OnFinish"/> runs.</summary>
    public Task<RewardResult> ShowRewardedAdsAsync(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "") =>
        ShowAsync(ShowRewardedAds, OnFinish, placement, analysicData);

    /// <summary>For a provider to report a click on an interstitial: raises <see cref="OnAdClick"/> with the last interstitial's analytics data.</summary>
    public void DoOnIntertistialAdClick(string placement) => Raise(OnAdClick, AdType.Interstitial, lastIntertistialAdAnalysicData, placement);

    /// <summary>For a provider to report an interstitial impression: raises <see cref="OnAdImpress"/> with the last interstitial's analytics data.</summary>
    public void DoOnIntertistialAdImpress(string placement) => Raise(OnAdImpress, AdType.Interstitial, lastIntertistialAdAnalysicData, placement);

    /// <summary>For a provider to report a click on a rewarded ad: raises <see cref="OnAdClick"/> with the last rewarded show's analytics data.</summary>
    public void DoOnRewardAdClick(string placement) => Raise(OnAdClick, AdType.Reward, lastRewardAdAnalysicData, placement);

    /// <summary>For a provider to report a rewarded impression: raises <see cref="OnAdImpress"/> with the last rewarded show's analytics data.</summary>
    public void DoOnRewardAdImpress(string placement) => Raise(OnAdImpress, AdType.Reward, lastRewardAdAnalysicData, placement);

    /// <summary>Simulated availability check: answers <see cref="IsRewardViedoAvaliableLoadedResult"/> after a real-time delay.</summary>
    public void EditorIsRewardVideoAvaliabale(Action<bool>? OnAdLoaded) => StartCoroutine(EditorAvailability(OnAdLoaded));

    private IEnumerator EditorAvailability(Action<bool>? OnAdLoaded)
    {
        yield return new WaitForSecondsRealtime(IsRewardViedoAvaliableLoadedTime);
        OnAdLoaded?.Invoke(IsRewardViedoAvaliableLoadedResult);
    }

    private void OnApplicationPause(bool isPaused) => mainAdManager?.OnApplicationPause(isPaused);

    private IAdManager? Main()
    {
        if (mainAdManager is null) Debug.LogError("AdFactory is not Init");
        return mainAdManager;
    }

    /// <summary>The fallback when asked for and set; otherwise the main provider (an error is logged if there is none).</summary>
    private IAdManager? PickForPreload(AdManagerType adManagerType) =>
        adManagerType == AdManagerType.Fallback && fallbackAdManager is not null ? fallbackAdManager : Main();

    private IEnumerator ShowRunner(AdType type, Action<RewardResult>? OnFinish, string placement, string analysicData)
    {
        var holder = new ResultHolder<RewardResult>();
        if (type == AdType.Interstitial) lastIntertistialAdAnalysicData = analysicData;
        else lastRewardAdAnalysicData = analysicData;
        Raise(OnBeforeAdShow);

        yield return new WaitForSecondsRealtime(FixedLoadingTime);
        holder.result = RewardResult.Faild;

        if (mainAdManager is not null && IsInternetAvaliable)
        {
            var provider = mainAdManager;
            if (!IsAvailable(mainAdManager, type, placement) && fallbackAdManager is not null
                && fallbackHandle == FallbackHandle.AlwaysFallbackIfPossiable && IsAvailable(fallbackAdManager, type, placement))
            {
                provider = fallbackAdManager;
            }
            Action<RewardResult> cb = r => holder.result = r;
            yield return type == AdType.Interstitial ? provider.ShowInterstitialAds(placement, cb) : provider.ShowRewardedAds(placement, cb);
        }
        else
        {
            yield return new WaitForSecondsRealtime(FixedLoadingTime);
            Debug.Log("Video is not ready please check your network or try again later.");
        }

        var result = holder.result;
        // Each callback is guarded so a faulty handler cannot keep the after-show events (and the loading overlay) from running.
        Guard(() => OnFinish?.Invoke(result));
        Raise(OnAfterAdShow);
        var handlers = OnAdResult;
        if (handlers is not null) Guard(() => handlers(type, result, analysicData, placement));
    }

    private static bool IsAvailable(IAdManager provider, AdType type, string placement) =>
        type == AdType.Interstitial ? provider.IsInterstitialAdsAvaliable(placement) : provider.IsRewardViedoAvaliable(placement);

    private static Task<RewardResult> ShowAsync(
        Func<Action<RewardResult>?, string, string, Coroutine> show, Action<RewardResult>? OnFinish, string placement, string analysicData)
    {
        var source = new TaskCompletionSource<RewardResult>();
        try
        {
            show(result =>
            {
                source.TrySetResult(result);
                OnFinish?.Invoke(result);
            }, placement, analysicData);
        }
        catch (Exception e)
        {
            source.TrySetException(e);
        }
        return source.Task;
    }

    private void Raise(Action? handlers)
    {
        if (handlers is not null) Guard(handlers);
    }

    private void Raise(Action<AdType, string, string>? handlers, AdType type, string analysicData, string placement)
    {
        if (handlers is not null) Guard(() => handlers(type, analysicData ?? string.Empty, placement ?? string.Empty));
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Debug.LogException(e, this);
        }
    }
}
