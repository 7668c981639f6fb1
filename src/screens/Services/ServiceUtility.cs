using Brisko.Kit;
using BriskoGames;
using BriskoGames.Ludexa;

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

    public void InitAdvertisement() => AdSetup.Start(AdMobIds.Current, new PageLoadingOverlay(ViewPages.Loading));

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
}
