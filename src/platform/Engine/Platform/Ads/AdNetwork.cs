namespace Engine;

/// <summary>
/// The simulated ad network: a house-ad server that answers load requests after <see cref="AdNetworkSettings.LatencySeconds"/>
/// of real time and fills them at <see cref="AdNetworkSettings.FillRate"/>, decided by the engine's seeded random source.
/// Banners and the one full-screen ad on screen are kept here for the platform overlay to draw.
/// </summary>
public static class AdNetwork
{
    private static State S => EngineRuntime.Current.ads;

    private static List<(double due, Action action)> pending => S.pending;
    private static List<BannerView> banners => S.banners;

    /// <summary>The settings in force; an engine reset restores the ones given to <see cref="Configure"/>.</summary>
    public static AdNetworkSettings Settings
    {
        get => S.settings;
        set => S.settings = value;
    }

    /// <summary>
    /// Sets the run's settings (from <c>--ads</c>); they survive engine resets within the run, unlike changes made to
    /// <see cref="Settings"/>, and a new boot starts from the defaults.
    /// </summary>
    public static void Configure(AdNetworkSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        EngineRuntime.Current.adsConfigured = settings;
        Settings = settings.Clone();
    }

    /// <summary>True once the callback given to <see cref="Initialize"/> was due (the frame after the call). Loads work before that too.</summary>
    public static bool IsInitialized => S.initialized;

    /// <summary>The interstitial or rewarded ad covering the screen, or null.</summary>
    public static FullScreenAd? Showing
    {
        get => S.showing;
        internal set => S.showing = value;
    }

    /// <summary>Live banners, oldest first.</summary>
    public static IReadOnlyList<BannerView> Banners => banners;

    /// <summary>The banner drawn at the bottom: the newest one that is loaded and visible.</summary>
    public static BannerView? VisibleBanner
    {
        get
        {
            for (var i = banners.Count - 1; i >= 0; i--)
            {
                if (banners[i].IsVisible) return banners[i];
            }
            return null;
        }
    }

    /// <summary>The banner the overlay draws now: none while a full-screen ad covers the screen, as on a phone.</summary>
    public static BannerView? DrawnBanner => Showing is null ? VisibleBanner : null;

    /// <summary>Starts the SDK; <paramref name="onComplete"/> runs on the next frame.</summary>
    public static void Initialize(Action? onComplete)
    {
        Schedule(0, () =>
        {
            S.initialized = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Runs <paramref name="action"/> once <paramref name="delaySeconds"/> of real time have passed (at the earliest next frame).</summary>
    internal static void Schedule(double delaySeconds, Action action)
    {
        PlatformServicesSystem.Ensure();
        pending.Add((Time.realtimeSinceStartupAsDouble + delaySeconds, action));
    }

    /// <summary>Decides a load request: null means filled, otherwise the error to report.</summary>
    internal static AdError? DecideLoad(string adUnitId)
    {
        if (string.IsNullOrEmpty(adUnitId)) return new AdError(AdError.InvalidRequest, "Invalid request: the ad unit id is empty.");
        if (!Application.isOnline) return new AdError(AdError.NetworkError, "Network error: no connection.");
        var fill = Settings.FillRate;
        if (fill >= 1f || (fill > 0f && Random.value < fill)) return null;
        return new AdError(AdError.NoFill, "No fill.");
    }

    /// <summary>An impression's simulated earnings.</summary>
    internal static AdValue NextImpressionValue() => new(Random.Range(500, 20_000), "USD", AdValuePrecision.Estimated);

    internal static void AddBanner(BannerView banner) => banners.Add(banner);

    internal static void RemoveBanner(BannerView banner) => banners.Remove(banner);

    internal static void Tick(double now, float realDelta)
    {
        for (var i = 0; i < pending.Count;)
        {
            if (pending[i].due <= now)
            {
                var action = pending[i].action;
                pending.RemoveAt(i);
                action();
            }
            else
            {
                i++;
            }
        }
        Showing?.Advance(realDelta);
    }

    /// <summary>A run's network: nothing pending or shown, with a copy of <paramref name="configured"/>.</summary>
    internal static State NewState(AdNetworkSettings configured) => new(configured.Clone());

    /// <summary>One run's pending answers, banners and full-screen ad.</summary>
    internal sealed class State(AdNetworkSettings settings)
    {
        internal readonly List<(double due, Action action)> pending = new();
        internal readonly List<BannerView> banners = new();
        internal AdNetworkSettings settings = settings;
        internal FullScreenAd? showing;
        internal bool initialized;
    }
}
