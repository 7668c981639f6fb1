/*
 * Runs the AdMob provider behind the real factory against the simulated ad network, checking
 * loads, retries, results and log lines. Start wires provider and factory together; a test then
 * preloads or shows through the factory, steps frames so the network can answer, and reads the
 * outcome from the callback, the provider's state or the log. AdNetwork.Settings and
 * Application.isOnline decide whether a load succeeds. The expected durations add the factory's
 * own 1 s wait to the provider's waits, except where the provider's routine is run directly.
 */
using BriskoGames;

namespace Services.Tests.Ads;

public sealed class AdMobManagerTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Passing an empty id leaves that kind of ad without a unit, which the refusal tests use. Both
    /// objects are returned because shows go through the factory while load states are read from
    /// the provider.
    /// </summary>
    private static (AdFactory factory, AdMobManager admob) Start(string rewarded = "rew", string interstitial = "int", string banner = "ban")
    {
        var admob = new AdMobManager(rewarded, interstitial, banner);
        var factory = AdFactory.Instance;
        factory.Init(admob);
        return (factory, admob);
    }

    /// <summary>
    /// Starts a show and steps frames until its callback arrives. whileShowing runs once an ad is
    /// on screen, so it can close the ad early. maxFrames limits each of the two waits separately,
    /// and a missing result ends in an exception at the last line instead of a default value.
    /// </summary>
    private RewardResult RunShow(Func<Action<RewardResult>, Coroutine> show, Action? whileShowing = null, int maxFrames = 2000)
    {
        RewardResult? result = null;
        show(r => result = r);
        if (whileShowing is not null)
        {
            services.Host.StepUntil(() => AdNetwork.Showing is not null, maxFrames);
            whileShowing();
        }
        services.Host.StepUntil(() => result is not null, maxFrames);
        return result!.Value;
    }

    /// <summary>
    /// The start line is logged within Init, while completion needs frames: it is there after two
    /// steps.
    /// </summary>
    [Fact]
    public void Init_logs_start_and_completion()
    {
        Start();
        Assert.True(services.Log.Contains("[AdMob] MobileAds.Initialize"));
        services.Host.Step(2);
        Assert.True(AdNetwork.IsInitialized);
        Assert.True(services.Log.Contains("[AdMob] MobileAds.Initialize done"));
    }

    [Fact]
    public void Interstitial_load_is_refused_while_one_is_in_flight_then_becomes_loaded()
    {
        var (factory, admob) = Start();
        factory.PreLoadInterstitialAds("int", AdManagerType.Main);
        factory.PreLoadInterstitialAds("int", AdManagerType.Main);

        // The second request finds the state already Loading and returns, so only one load is
        // logged. The network's default latency is 0.5 s, so stepping 0.6 s is enough for the
        // answer.
        Assert.Equal(AdsLoadState.Loading, admob.InterstitialLoadState);
        Assert.Equal(1, services.CountLog("[AdMob] PreloadInterstitial return due to last load is not finish"));
        Assert.Equal(1, services.CountLog("[AdMob] Interstitial load: int"));
        services.Host.StepSeconds(0.6f);
        Assert.Equal(AdsLoadState.Loaded, admob.InterstitialLoadState);
        Assert.True(admob.IsInterstitialAdsAvaliable(""));
        Assert.True(services.Log.Contains("[AdMob] I got InterstitialAdReadyEvent"));
    }

    /// <summary>
    /// Closing the ad destroys the used one and then asks for the next. The reload uses the
    /// provider's own id "int" although the show was given the placement "ignored".
    /// </summary>
    [Fact]
    public void Interstitial_shown_and_closed_succeeds_and_requests_the_next_load()
    {
        var (factory, admob) = Start();
        factory.PreLoadInterstitialAds("int", AdManagerType.Main);
        services.Host.StepSeconds(0.6f);

        var result = RunShow(cb => factory.ShowInterstitialAds(cb, "ignored"));

        Assert.Equal(RewardResult.Success, result);
        Assert.True(admob.HasShownInterstitial);
        // Each search starts from the index of an earlier entry. This keeps the preload's own
        // "Interstitial load: int" line, logged before the show, from being taken for the reload.
        var shown = services.IndexOfLog("[AdMob] Show interstitial");
        var closed = services.IndexOfLog("[AdMob] I got InterstitialAdClosedEvent", shown);
        var destroyed = services.IndexOfLog("[AdMob] Interstitial destroy", closed);
        var reload = services.IndexOfLog("[AdMob] Interstitial load: int", closed);
        Assert.True(shown >= 0 && closed > shown && destroyed > closed && reload > destroyed);
        Assert.True(services.Log.Contains("[AdMob] ImpressionDataReadyEvent [Interstitial] ValueMicros="));
        // The new request was made only just now, so its 0.5 s latency has not passed yet.
        Assert.Equal(AdsLoadState.Loading, admob.InterstitialLoadState);
    }

    [Fact]
    public void Interstitial_without_fill_fails_after_five_seconds_of_game_time()
    {
        var (factory, _) = Start();
        AdNetwork.Settings.FillRate = 0f;
        var start = ServicesHost.Now;
        var result = RunShow(cb => factory.ShowInterstitialAds(cb));
        var took = ServicesHost.Now - start;

        Assert.Equal(RewardResult.Faild, result);
        // The 1.0 is the factory's wait and the rest is the provider's, as the direct-caller test
        // further down measures 0.5 + 5.0 without it. The total is 6.5 s with 0.1 s of slack.
        Assert.InRange(took, 1.0 + 0.5 + 5.0, 1.0 + 0.5 + 5.0 + 0.1);
        Assert.True(services.Log.Contains("[AdMob] I got InterstitialAdLoadFailedEvent, "));
    }

    [Fact]
    public void With_time_scale_zero_the_load_waits_do_not_advance()
    {
        var (factory, _) = Start();
        AdNetwork.Settings.FillRate = 0f;
        RewardResult? interstitial = null, rewarded = null;
        factory.ShowInterstitialAds(r => interstitial = r);
        factory.ShowRewardedAds(r => rewarded = r);
        // Time is frozen only after both requests are made. The factory's 1 s wait runs in real
        // time and still passes, so the two shows get stuck in the provider's load waits.
        Time.timeScale = 0f;

        services.Host.StepSeconds(30f);
        Assert.Null(interstitial);
        Assert.Null(rewarded);
        Assert.Equal(0, services.CountLog("[AdMob] Try load times"));

        Time.timeScale = 1f;
        // An interstitial needs 0.5 + 5.0 s in the provider, which would not fit into 5.1 s. It
        // does fit because the 0.5 s part already ran out while time was frozen, leaving only the
        // 5 s of game time.
        services.Host.StepSeconds(5.1f);
        Assert.Equal(RewardResult.Faild, interstitial);
        Assert.Equal(RewardResult.Faild, rewarded);
    }

    /// <summary>
    /// The outcome depends on the reward event, not on the close event, which is logged in both
    /// cases. Closing after 1 s comes before the reward is earned, so the result is Declined and
    /// not Faild.
    /// </summary>
    [Theory]
    [InlineData(false, RewardResult.Success)]
    [InlineData(true, RewardResult.Declined)]
    public void Rewarded_grants_only_when_watched_to_the_end(bool closeEarly, RewardResult expected)
    {
        var (factory, _) = Start();
        var result = RunShow(cb => factory.ShowRewardedAds(cb), closeEarly ? () =>
        {
            services.Host.StepSeconds(1f);
            Assert.True(AdNetwork.Showing!.Close());
        }
        : null);

        Assert.Equal(expected, result);
        Assert.Equal(closeEarly ? 0 : 1, services.CountLog("[AdMob] I got RewardedVideoAdRewardedEvent, amount = 1 name = coins"));
        Assert.True(services.Log.Contains("[AdMob] I got RewardedVideoAdClosedEvent"));
        Assert.Null(AdNetwork.Showing);
    }

    /// <summary>
    /// An empty id fails each attempt at once, but the waits between attempts still run in full.
    /// The failure is therefore reported after 1.0 + 0.2 + 4.5 = 5.7 s.
    /// </summary>
    [Fact]
    public void Rewarded_without_an_id_fails_after_three_attempts()
    {
        var (factory, _) = Start(rewarded: "");
        var start = ServicesHost.Now;
        var result = RunShow(cb => factory.ShowRewardedAds(cb));

        Assert.Equal(RewardResult.Faild, result);
        Assert.Equal(3, services.CountLog("[AdMob] Rewarded load failed: adUnitId is empty"));
        // Comparing the whole sequence checks the numbering from 1 and that there is no fourth
        // attempt.
        Assert.Equal(new[] { "[AdMob] Try load times : 1", "[AdMob] Try load times : 2", "[AdMob] Try load times : 3" },
            services.Log.Entries.Select(e => e.Message).Where(m => m.StartsWith("[AdMob] Try load times", StringComparison.Ordinal)));
        Assert.InRange(ServicesHost.Now - start, 1.0 + 0.2 + 4.5, 1.0 + 0.2 + 4.5 + 0.1);
    }

    [Fact]
    public void A_second_rewarded_preload_during_a_load_keeps_the_load_in_flight()
    {
        var (factory, admob) = Start();
        factory.PreLoadRewardedAd("");
        // The second preload comes at 0.3 s and the check at 0.6 s. If it had replaced the first
        // load, its answer would arrive only at 0.8 s and the ad would not be ready yet.
        services.Host.StepSeconds(0.3f);
        factory.PreLoadRewardedAd("");
        services.Host.StepSeconds(0.3f);

        // The first request's answer (after 0.5 s) is the one used: the second asked for nothing new.
        Assert.True(admob.IsRewardReady());
        Assert.Equal(1, services.CountLog("[AdMob] Rewarded load: rew"));
        Assert.Equal(0, services.CountLog("[AdMob] Rewarded destroy"));
    }

    // A caller that runs the provider's show routine itself (not through the factory, whose result starts as a
    // failure) still hears of a load that never came.
    [Theory]
    [InlineData(AdType.Interstitial, 0.5 + 5.0)]
    [InlineData(AdType.Reward, 0.2 + 4.5)]
    public void A_load_that_never_comes_is_reported_to_a_direct_caller(AdType type, double seconds)
    {
        var (factory, admob) = Start();
        AdNetwork.Settings.FillRate = 0f;
        RewardResult? result = null;
        var start = ServicesHost.Now;
        // The provider only supplies the routine; something has to run it, and here the factory
        // serves as the coroutine host. Its show methods are bypassed, so their 1 s wait is
        // missing from the expected time.
        factory.StartCoroutine(type == AdType.Interstitial
            ? admob.ShowInterstitialAds("", r => result = r)
            : admob.ShowRewardedAds("", r => result = r));

        services.Host.StepUntil(() => result is not null, 1000);
        Assert.Equal(RewardResult.Faild, result);
        Assert.InRange(ServicesHost.Now - start, seconds, seconds + 0.1);
    }

    /// <summary>
    /// One check can answer the listener twice: false at once because nothing is loaded, then true
    /// when the load it started completes.
    /// </summary>
    [Fact]
    public void Reward_availability_check_preloads_and_reports_through_the_listener()
    {
        var (_, admob) = Start();
        var answers = new List<bool>();

        Assert.False(admob.IsRewardViedoAvaliable("", answers.Add));
        Assert.True(services.Log.Contains("[AdMob] I got RewardedVideoOnUnavailableEvent, value = "));
        Assert.True(services.Log.Contains("[AdMob] Rewarded load: rew"));
        services.Host.StepSeconds(0.6f);

        Assert.Equal(new[] { false, true }, answers);
        Assert.True(admob.IsRewardReady());
        // Being offline outweighs a loaded ad: the reward is ready, yet the check returns false
        // and tells the listener so without any frame being stepped.
        Application.isOnline = false;
        Assert.False(admob.IsRewardViedoAvaliable("", answers.Add));
        Assert.Equal(new[] { false, true, false }, answers);
    }

    [Fact]
    public void A_rewarded_load_that_fails_tells_the_availability_listener_too()
    {
        var (_, admob) = Start();
        AdNetwork.Settings.FillRate = 0f;
        var answers = new List<bool>();

        admob.IsRewardViedoAvaliable("", answers.Add);
        services.Host.StepSeconds(0.6f);

        // The first false is the immediate answer and the second comes from the failed load, so a
        // listener waiting for news is not left hanging.
        Assert.Equal(new[] { false, false }, answers);
        Assert.False(admob.IsRewardReady());
    }

    [Fact]
    public void Banner_loads_shows_at_once_and_hides()
    {
        var (factory, admob) = Start();
        // True means that the request was accepted, not that a banner exists; HasBannerView turns
        // true only once the load has answered.
        Assert.True(factory.LoadBannerAd());
        Assert.False(factory.HasBannerView());
        services.Host.StepSeconds(0.6f);

        Assert.True(factory.HasBannerView());
        Assert.NotNull(AdNetwork.VisibleBanner);
        Assert.True(services.Log.Contains("[AdMob] I got BannerOnAdLoadedEvent"));
        Assert.True(services.Log.Contains("[AdMob] ImpressionDataReadyEvent [Banner] ValueMicros="));

        // Removing only hides the banner. ShowBannerAd brings it back in the same frame without a
        // new load, and it takes Destroy to clear it from AdNetwork.Banners.
        Assert.True(factory.RemoveBannerView());
        Assert.False(factory.HasBannerView());
        Assert.Null(AdNetwork.VisibleBanner);
        Assert.True(factory.ShowBannerAd(""));
        Assert.NotNull(AdNetwork.VisibleBanner);

        admob.Destroy();
        Assert.True(services.Log.Contains("[AdMob] Banner destroy"));
        Assert.Empty(AdNetwork.Banners);
    }

    [Fact]
    public void Banner_without_id_is_refused()
    {
        var (factory, _) = Start(banner: "");
        Assert.False(factory.LoadBannerAd());
        Assert.True(services.Log.Contains("[AdMob] Banner Load failed: adUnitId is empty"));
    }

    [Fact]
    public void Pause_is_logged()
    {
        Start();
        // The broadcast goes to the engine's listeners, and the factory passes it on to the
        // provider it was given in Init, so Start has to run first.
        EngineLoop.BroadcastPause(true);
        Assert.True(services.Log.Contains("[AdMob] OnApplicationPause = True"));
    }
}
