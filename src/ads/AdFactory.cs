namespace BriskoGames;

/// <summary>
/// The one entry point for ads. Every interstitial or rewarded show runs as a coroutine on this component: a fixed
/// real-time pause, the choice of provider, the provider's show routine, then the result callbacks in the order
/// OnFinish, <see cref="OnAfterAdShow"/>, <see cref="OnAdResult"/>.
/// </summary>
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

    public FallbackHandle fallbackHandle = FallbackHandle.DontFallback;
    public bool IsRewardViedoAvaliableLoadedResult = true;
    public float IsRewardViedoAvaliableLoadedTime = 2f;
    public bool IsInterstitialAvaliable = true;
    public int EditorTestResult;
    public bool IsRewardViedoAvaliableDirectResult;

    private IAdManager? mainAdManager;
    private IAdManager? fallbackAdManager;
    private string lastIntertistialAdAnalysicData = string.Empty;
    private string lastRewardAdAnalysicData = string.Empty;
    private Action<AdType, string, string>? onAdShowSuccess;
    private IAdLoadingOverlay? loadingOverlay;

    public event Action? OnBeforeAdShow;
    public event Action? OnAfterAdShow;
    public event Action<AdType, RewardResult, string, string>? OnAdResult;
    public event Action<AdType, string, string>? OnAdRequestToShow;
    public event Action<AdType, string, string>? OnAdClick;
    public event Action<AdType, string, string>? OnAdImpress;

    /// <summary>Declared for analytics back ends; no flow raises it.</summary>
    public event Action<AdType, string, string>? OnAdShowSuccess
    {
        add => onAdShowSuccess += value;
        remove => onAdShowSuccess -= value;
    }

    public static AdFactory Instance => Object.IsAlive(instance.Value) ? instance.Value! : Initiate();

    /// <summary>True unless the platform reports the network as not reachable.</summary>
    public static bool IsInternetAvaliable => Application.internetReachability != NetworkReachability.NotReachable;

    private static AdFactory Initiate()
    {
        var go = new GameObject("AdFactory");
        DontDestroyOnLoad(go);
        return instance.Value = go.AddComponent<AdFactory>();
    }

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

    public void AddFallbackAdmanager(IAdManager provider)
    {
        fallbackAdManager = provider;
        provider?.Init();
    }

    public void PreLoadRewardedAd(string placements, AdManagerType adManagerType = AdManagerType.Main) =>
        PickForPreload(adManagerType)?.PreLoadRewardedAd(placements);

    public void PreLoadInterstitialAds(string placements, AdManagerType adManagerType = AdManagerType.Main) =>
        PickForPreload(adManagerType)?.PreLoadInterstitialAds(placements);

    public bool ShowBannerAd(string placement) => Main()?.ShowBannerAd(placement) ?? false;

    public bool LoadBannerAd() => Main()?.LoadBannerAd() ?? false;

    public int GetBannerHeight() => Main()?.GetBannerHeight() ?? 0;

    public bool HasBannerView() => Main()?.HasBannerView() ?? false;

    public bool RemoveBannerView() => Main()?.RemoveBannerView() ?? false;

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

    public Coroutine ShowInterstitialAds(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "")
    {
        Raise(OnAdRequestToShow, AdType.Interstitial, analysicData, placement);
        return StartCoroutine(ShowRunner(AdType.Interstitial, OnFinish, placement ?? string.Empty, analysicData ?? string.Empty));
    }

    public Coroutine ShowRewardedAds(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "")
    {
        Raise(OnAdRequestToShow, AdType.Reward, analysicData, placement);
        return StartCoroutine(ShowRunner(AdType.Reward, OnFinish, placement ?? string.Empty, analysicData ?? string.Empty));
    }

    public Task<RewardResult> ShowInterstitialAdsAsync(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "") =>
        ShowAsync(ShowInterstitialAds, OnFinish, placement, analysicData);

    public Task<RewardResult> ShowRewardedAdsAsync(Action<RewardResult>? OnFinish = null, string placement = "", string analysicData = "") =>
        ShowAsync(ShowRewardedAds, OnFinish, placement, analysicData);

    public void DoOnIntertistialAdClick(string placement) => Raise(OnAdClick, AdType.Interstitial, lastIntertistialAdAnalysicData, placement);

    public void DoOnIntertistialAdImpress(string placement) => Raise(OnAdImpress, AdType.Interstitial, lastIntertistialAdAnalysicData, placement);

    public void DoOnRewardAdClick(string placement) => Raise(OnAdClick, AdType.Reward, lastRewardAdAnalysicData, placement);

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
