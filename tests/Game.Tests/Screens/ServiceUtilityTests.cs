/*
 * Checks that starting the services sets the frame rate and readies the ads, and that a loading
 * overlay covers the screen while an ad is shown. The constructor loads a scene with just the game
 * UI and steps two frames, so a ViewController is there before a test calls Init. Each test then
 * steps engine time, since ads load, report and fade over frames. A show reports through a
 * callback, which the tests catch in a nullable result and wait for.
 */
using BriskoGames;
using BriskoGames.Vistelle;
using Buzzcut;

namespace Game.Tests.Screens;

public sealed class ServiceUtilityTests : IDisposable
{
    private readonly HeadlessHost host = ScreenHost.Create();

    public ServiceUtilityTests()
    {
        SceneManager.RegisterScene("UiOnly", GameUi.Build);
        SceneManager.LoadScene("UiOnly");
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    private static bool LoadingLive => ViewController.Instance!.IsOverPageLive(ViewPages.Loading, false);

    [Fact]
    public void Init_SetsTheFrameRate_AndStartsTheAdFactoryWithBannerAndInterstitial()
    {
        // Starts from a value other than 60, so the check below can pass only if Init wrote the
        // rate.
        Application.targetFrameRate = -1;

        new ServiceUtility().Init();
        host.StepSeconds(2f);

        Assert.Equal(60, Application.targetFrameRate);
        Assert.True(AdFactory.Instance.CheckInit());
        Assert.True(AdFactory.Instance.HasBannerView());
        Assert.True(AdFactory.Instance.IsInterstitialAdsAvaliable(AdMobIds.admobInterstitialId));
    }

    [Fact]
    public void TheLoadingOverlay_CoversTheScreenFromTheStartOfAShowUntilItEnds()
    {
        new ServiceUtility().Init();
        host.StepSeconds(1f);
        var result = (RewardResult?)null;

        AdFactory.Instance.ShowInterstitialAds(r => result = r);
        host.Step();
        Assert.True(LoadingLive);

        host.StepUntil(() => result is not null, 1000);
        Assert.Equal(RewardResult.Success, result);
        // Leaves time after the result for the overlay to leave; the checks below need it gone
        // with both values of the second argument.
        host.StepSeconds(1.5f);

        Assert.False(LoadingLive);
        Assert.False(ViewController.Instance!.IsOverPageLive(ViewPages.Loading, true));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void StartingTheServicesTwice_KeepsOneOverlayPerShow()
    {
        var services = new ServiceUtility();
        services.Init();
        services.Init();
        host.StepSeconds(1f);

        AdFactory.Instance.ShowInterstitialAds();
        host.StepSeconds(0.5f);

        Assert.True(LoadingLive);
        // An error naming "Loading" is the sign looked for that the second Init asked for the
        // overlay again in the same show.
        Assert.DoesNotContain(host.Log.Errors, e => e.Message.Contains("Loading"));
    }

    [Fact]
    public void A_show_that_ends_before_the_loading_overlay_has_faded_in_still_takes_the_overlay_away()
    {
        new ServiceUtility().Init();
        host.StepSeconds(1f);
        // Offline with a short wait, the show is over within a few frames, long before the overlay's fade-in ends.
        AdFactory.FixedLoadingTime = 0.02f;
        Application.isOnline = false;
        var result = (RewardResult?)null;

        AdFactory.Instance.ShowInterstitialAds(r => result = r);
        // The limit of six frames pins the early end: a slower result would leave the overlay time
        // to fade in, and the case would no longer be tested.
        host.StepUntil(() => result is not null, 6);
        Assert.Equal(RewardResult.Faild, result);
        Assert.True(LoadingLive);
        host.StepSeconds(2f);

        Assert.False(LoadingLive);
        Assert.False(ViewController.Instance!.IsOverPageLive(ViewPages.Loading, true));
        // Nothing of the overlay is left to take the player's taps.
        var under = UiPress.TopMostAt(new Vector2(Screen.width / 2f, Screen.height / 2f));
        // Passes when nothing is hit, when the hit object has no ViewElement above it, or when the
        // nearest one is not the loading overlay.
        Assert.True(under is null || under.GetComponentInParent<ViewElement>() is not { } element || element.name != "LoadingOverlay", under?.name);
        Assert.Empty(host.Log.Errors);
    }
}
