using BriskoGames;

namespace Buzzcut;

/// <summary>
/// Registers the content-backed resources and platform services, and reads every content file once, so bad
/// content stops the run with its file and field before any window opens.
/// </summary>
public static class GameSetup
{
    public static void Configure(AppOptions options)
    {
        options.Ads.HouseAd = AdUnitIds.LoadHouseAd();
        AdNetwork.Configure(options.Ads);
        GlobalTimerSetting.RegisterResource();
        AudioResources.Install();
        AnimatorControllerLoader.RegisterResources();
        DesktopNativePlugin.Register();
        AdMobIds.Use(AdUnitIds.Load());
        var content = GameContent.Load();
        ContentCheck.VerifyAll();
        GameScene.Prepare(options.StressHairs is { } hairs ? StressStage.Content(hairs) : content);
    }
}
