using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

/// <summary>
/// Starts the game's outside services once at start-up: the frame rate, the tracking request, and advertising with
/// the "Loading" overlay over every ad show, the banner and the first interstitial.
/// </summary>
[ResolveTarget]
public class ServiceUtility : IApplicationLifeCycle
{
    public const int TargetFrameRate = 60;

    public void Init()
    {
        Application.targetFrameRate = TargetFrameRate;
        TryRequestAuthorizationTracking();
        InitAdvertisement();
    }

    public void TryRequestAuthorizationTracking() => QV_APIController.RequestIDFA(static _ => { });

    public void InitAdvertisement()
    {
        var interstitial = AdMobIds.admobInterstitialId;
        var factory = AdFactory.Instance;
        factory.Init(new AdMobManager(string.Empty, interstitial, AdMobIds.admobBannerId));
        // Removing first keeps one binding if the services are started again on the same factory.
        factory.OnBeforeAdShow -= ShowLoading;
        factory.OnBeforeAdShow += ShowLoading;
        factory.OnAfterAdShow -= LeaveLoading;
        factory.OnAfterAdShow += LeaveLoading;
        factory.LoadBannerAd();
        factory.PreLoadInterstitialAds(interstitial, AdManagerType.Main);
    }

    public void OnEnterLobby()
    {
    }

    public void OnApplicationUpdate()
    {
    }

    public void OnGamePlayUpdate()
    {
    }

    public void OnUnPauseGamePlayUpdate()
    {
    }

    private static void ShowLoading()
    {
        if (!HasViewController()) return;
        ViewControllerBase.OverlayPageChanger().SetPage(ViewPages.Loading).Show();
    }

    /// <summary>
    /// Waits for the overlay's own show to finish before leaving, so a very short ad show cannot leave the overlay
    /// stuck over the game.
    /// </summary>
    private static void LeaveLoading()
    {
        if (!HasViewController()) return;
        ViewControllerBase.OverlayPageChanger().SetPage(ViewPages.Loading).SetWaitPreviousPageFinish(true).Leave();
    }

    private static bool HasViewController()
    {
        if (Object.IsAlive(ViewControllerBase._incance)) return true;
        Debug.LogWarning("[ServiceUtility] no page controller; the \"Loading\" overlay is not shown around the ad.");
        return false;
    }
}
