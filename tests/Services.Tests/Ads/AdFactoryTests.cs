/*
 * Drives the ad factory singleton against fake providers and checks the wait before a show, the
 * order of its events, the choice between main and fallback network, and its answers before Init.
 * A typical test passes a fake to Init, subscribes to the factory's events, requests a show and
 * then steps the host, because the waits only move forward as frames are stepped. The events list
 * keeps what was raised, in order. Several tests expect an uninitialised factory at the start, so
 * state must not carry over between tests through AdFactory.Instance.
 */
using BriskoGames;

namespace Services.Tests.Ads;

public sealed class AdFactoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own host
    /// and an empty events list, and Dispose ends that host before the next case of this class
    /// starts.
    /// </summary>
    private readonly ServicesHost services = new();
    private readonly List<string> events = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// The handlers all write into the one events list, so their order relative to each other and
    /// to the caller's callback can be asserted. A result entry ends with tag then placement, the
    /// reverse of the argument order in the show calls.
    /// </summary>
    private AdFactory FactoryWith(FakeAdManager main)
    {
        var factory = AdFactory.Instance;
        factory.Init(main);
        factory.OnBeforeAdShow += () => events.Add("before");
        factory.OnAfterAdShow += () => events.Add("after");
        factory.OnAdResult += (type, result, tag, placement) => events.Add($"result:{type}:{result}:{tag}:{placement}");
        return factory;
    }

    /// <summary>
    /// In the offline row the fake is set to return Success, so the expected Faild can only come
    /// from the factory. The online rows pass the provider's own answer through after a 1 s wait;
    /// offline the total is 2 s.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1.0, RewardResult.Success)]
    [InlineData(true, false, 1.0, RewardResult.Faild)]
    [InlineData(false, true, 2.0, RewardResult.Faild)]
    public void Show_waits_real_time_and_raises_events_once_in_order(bool online, bool rewarded, double minSeconds, RewardResult expected)
    {
        var main = new FakeAdManager { ShowResult = rewarded ? RewardResult.Success : RewardResult.Faild, ShowFrames = 0 };
        var factory = FactoryWith(main);
        Application.isOnline = online;
        double? finishedAfter = null;
        var start = ServicesHost.Now;

        Action<RewardResult> onFinish = r =>
        {
            events.Add("finish:" + r);
            finishedAfter = ServicesHost.Now - start;
        };
        if (rewarded) factory.ShowRewardedAds(onFinish, "slot", "tag");
        else factory.ShowInterstitialAds(onFinish, "slot", "tag");
        services.Host.StepUntil(() => finishedAfter is not null, 400);
        // The 30 extra frames give a late or repeated event time to arrive, which the exact list
        // comparison below would then reject.
        services.Host.Step(30);

        // The 1e-6 absorbs rounding in the summed frame times. The upper bound of 0.1 s over the
        // minimum catches a wait that is run twice or is too long.
        Assert.True(finishedAfter >= minSeconds - 1e-6, $"finished after {finishedAfter} s");
        Assert.True(finishedAfter < minSeconds + 0.1, $"finished after {finishedAfter} s");
        var type = rewarded ? AdType.Reward : AdType.Interstitial;
        // The caller's callback runs between the before and after events, and the result event
        // closes the sequence.
        Assert.Equal(new[] { "before", "finish:" + expected, "after", $"result:{type}:{expected}:tag:slot" }, events);
        // Offline, the request never reaches the provider, and the message is logged once instead.
        Assert.Equal(online ? 1 : 0, main.Shows);
        Assert.Equal(online ? 0 : 1, services.CountLog("Video is not ready please check your network or try again later."));
    }

    /// <summary>
    /// With no provider the factory still reports back instead of dropping the callback: there is
    /// no result at 1.9 s and Faild by 2.1 s, the same 2 s an offline show takes.
    /// </summary>
    [Fact]
    public void Show_before_Init_fails_after_the_two_waits()
    {
        var factory = AdFactory.Instance;
        RewardResult? result = null;
        factory.ShowInterstitialAds(r => result = r);
        services.Host.StepSeconds(1.9f);
        Assert.Null(result);
        services.Host.StepSeconds(0.2f);
        Assert.Equal(RewardResult.Faild, result);
    }

    /// <summary>
    /// A refused null leaves the factory uninitialised, so the later Init(first) still takes
    /// effect. From then on the first provider stays in place.
    /// </summary>
    [Fact]
    public void Second_Init_is_ignored_and_null_provider_is_refused()
    {
        var factory = AdFactory.Instance;
        factory.Init(null);
        Assert.False(factory.CheckInit());
        Assert.True(services.Log.Contains("AdFactory provider is null, Return", LogType.Error));

        var first = new FakeAdManager();
        var second = new FakeAdManager();
        factory.Init(first);
        // Clearing here drops the null-provider error and whatever the first Init logged, so the
        // empty log below speaks for the second Init alone.
        services.Log.Clear();
        factory.Init(second);

        Assert.Equal(1, first.InitCalls);
        Assert.Equal(0, second.InitCalls);
        Assert.Empty(services.Log.Entries);
        // The call counts above only show who was initialised. This show proves which provider is
        // in use, and 1.2 s is enough to pass the 1 s wait.
        factory.ShowInterstitialAds();
        services.Host.StepSeconds(1.2f);
        Assert.Equal((1, 0), (first.Shows, second.Shows));
    }

    // Availability flags are "main interstitial, main rewarded, fallback interstitial, fallback rewarded": each case
    // gives the other type the opposite answer, so reading the wrong type's flag picks the wrong network.
    [Theory]
    [InlineData(AdType.Reward, FallbackHandle.AlwaysFallbackIfPossiable, "-R--", "main")]
    [InlineData(AdType.Reward, FallbackHandle.AlwaysFallbackIfPossiable, "I--R", "fallback")]
    [InlineData(AdType.Reward, FallbackHandle.AlwaysFallbackIfPossiable, "I-I-", "main")]
    [InlineData(AdType.Reward, FallbackHandle.AlwaysFallbackIfPossiable, "-RIR", "main")]
    [InlineData(AdType.Reward, FallbackHandle.DontFallback, "I--R", "main")]
    [InlineData(AdType.Interstitial, FallbackHandle.AlwaysFallbackIfPossiable, "I---", "main")]
    [InlineData(AdType.Interstitial, FallbackHandle.AlwaysFallbackIfPossiable, "-RI-", "fallback")]
    [InlineData(AdType.Interstitial, FallbackHandle.AlwaysFallbackIfPossiable, "-R-R", "main")]
    [InlineData(AdType.Interstitial, FallbackHandle.DontFallback, "-RI-", "main")]
    public void The_fallback_shows_only_when_allowed_and_only_it_has_that_type_of_ad(AdType type, FallbackHandle handle, string available, string shows)
    {
        // A position counts as available only if it holds its own letter. For a reward request,
        // "I--R" gives main no rewarded ad and the fallback one, so the fallback shows; "I-I-"
        // gives neither one, so the request stays with main.
        var main = new FakeAdManager { InterstitialAvailable = available[0] == 'I', RewardedAvailable = available[1] == 'R' };
        var fallback = new FakeAdManager { InterstitialAvailable = available[2] == 'I', RewardedAvailable = available[3] == 'R' };
        var factory = FactoryWith(main);
        factory.AddFallbackAdmanager(fallback);
        factory.fallbackHandle = handle;

        if (type == AdType.Reward) factory.ShowRewardedAds();
        else factory.ShowInterstitialAds();
        services.Host.StepSeconds(1.2f);

        // The fallback is initialised once when it is added, even in the DontFallback rows, so the
        // handle affects the choice at show time and not the set-up.
        Assert.Equal(1, fallback.InitCalls);
        Assert.Equal(shows == "main" ? new[] { type } : [], main.Shown);
        Assert.Equal(shows == "fallback" ? new[] { type } : [], fallback.Shown);
    }

    /// <summary>
    /// Asking for Fallback means main or fallback, while asking for Main ignores the fallback. In
    /// "-RI-" asked with Fallback, the interstitial answer comes from the fallback and the rewarded
    /// one from main, so both are true.
    /// </summary>
    [Theory]
    [InlineData("----", AdManagerType.Fallback, false, false)]
    [InlineData("I---", AdManagerType.Main, true, false)]
    [InlineData("-R--", AdManagerType.Main, false, true)]
    [InlineData("--I-", AdManagerType.Main, false, false)]
    [InlineData("--I-", AdManagerType.Fallback, true, false)]
    [InlineData("---R", AdManagerType.Fallback, false, true)]
    [InlineData("-RI-", AdManagerType.Fallback, true, true)]
    public void Availability_reads_each_type_from_main_then_from_the_fallback_when_asked(string available, AdManagerType asked, bool interstitial, bool rewarded)
    {
        var factory = FactoryWith(new FakeAdManager { InterstitialAvailable = available[0] == 'I', RewardedAvailable = available[1] == 'R' });
        factory.AddFallbackAdmanager(new FakeAdManager { InterstitialAvailable = available[2] == 'I', RewardedAvailable = available[3] == 'R' });

        Assert.Equal(interstitial, factory.IsInterstitialAdsAvaliable("x", asked));
        Assert.Equal(rewarded, factory.IsRewardViedoAvaliabale("x", null, asked));
    }

    /// <summary>
    /// Unlike a show, a preload makes no choice by availability. Each list must hold exactly its
    /// one entry, so a preload sent to both networks would fail here.
    /// </summary>
    [Fact]
    public void Preloads_reach_the_network_asked_for()
    {
        var main = new FakeAdManager();
        var fallback = new FakeAdManager();
        var factory = FactoryWith(main);
        factory.AddFallbackAdmanager(fallback);

        factory.PreLoadInterstitialAds("a", AdManagerType.Fallback);
        factory.PreLoadRewardedAd("b", AdManagerType.Main);

        Assert.Equal(new[] { "interstitial:a" }, fallback.Preloads);
        Assert.Equal(new[] { "rewarded:b" }, main.Preloads);
    }

    /// <summary>
    /// No frame is stepped before the check, so the event has to be raised inside the show call
    /// itself, ahead of the wait. The second request is announced although the first is still
    /// waiting.
    /// </summary>
    [Fact]
    public void Every_show_request_is_announced_at_once_with_its_type_tag_and_placement()
    {
        var factory = FactoryWith(new FakeAdManager());
        var requests = new List<string>();
        factory.OnAdRequestToShow += (type, tag, placement) => requests.Add($"{type}:{tag}:{placement}");

        factory.ShowInterstitialAds(null, "between-levels", "level-3");
        factory.ShowRewardedAds(null, "revive", "level-4");

        Assert.Equal(new[] { "Interstitial:level-3:between-levels", "Reward:level-4:revive" }, requests);
    }

    [Fact]
    public void Banner_calls_before_Init_log_and_answer_false()
    {
        var factory = AdFactory.Instance;
        Assert.False(factory.LoadBannerAd());
        Assert.False(factory.ShowBannerAd(""));
        Assert.False(factory.HasBannerView());
        Assert.False(factory.RemoveBannerView());
        Assert.Equal(0, factory.GetBannerHeight());
        // Each of the five calls logs its own error, including GetBannerHeight, which answers 0
        // rather than false.
        Assert.Equal(5, services.Log.Errors.Count(e => e.Message == "AdFactory is not Init"));
    }

    [Fact]
    public async Task Async_show_completes_with_the_result_before_the_callers_callback()
    {
        var main = new FakeAdManager { ShowResult = RewardResult.Declined };
        var factory = FactoryWith(main);
        var task = factory.ShowRewardedAdsAsync(r => events.Add("finish:" + r), "p", "t");
        Assert.False(task.IsCompleted);
        services.Host.StepSeconds(1.2f);
        // Completion is asserted before the await because frames move only when the test steps
        // them, so awaiting an unfinished task would hang.
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(RewardResult.Declined, await task);
        // Index 0 holds "before", so the caller's callback is the second entry.
        Assert.Equal("finish:Declined", events[1]);
    }

    [Fact]
    public void Fixed_wait_runs_in_real_time_so_a_paused_game_still_shows()
    {
        var factory = FactoryWith(new FakeAdManager { ShowFrames = 0 });
        // At time scale 0 game time stands still, so a wait counted in game time would leave the
        // result null after 1.1 s.
        Time.timeScale = 0f;
        RewardResult? result = null;
        factory.ShowInterstitialAds(r => result = r);
        services.Host.StepSeconds(1.1f);
        Assert.Equal(RewardResult.Success, result);
    }

    /// <summary>
    /// The exception must be caught around the callback and logged as LogType.Exception. If it
    /// escaped into the show routine, the after and result events would never be raised.
    /// </summary>
    [Fact]
    public void A_throwing_OnFinish_does_not_stop_the_after_show_events()
    {
        var factory = FactoryWith(new FakeAdManager { ShowFrames = 0 });
        factory.ShowInterstitialAds(_ => throw new InvalidOperationException("boom"));
        services.Host.StepSeconds(1.2f);
        Assert.Contains("after", events);
        Assert.Contains(events, e => e.StartsWith("result:", StringComparison.Ordinal));
        Assert.Contains(services.Log.Entries, e => e.Type == LogType.Exception && e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Clicks_impressions_and_pause_reach_their_targets()
    {
        var main = new FakeAdManager { ShowFrames = 0 };
        var factory = FactoryWith(main);
        var reports = new List<string>();
        factory.OnAdClick += (t, tag, p) => reports.Add($"click:{t}:{tag}:{p}");
        factory.OnAdImpress += (t, tag, p) => reports.Add($"impress:{t}:{tag}:{p}");
        factory.ShowInterstitialAds(null, "i", "level-3");
        factory.ShowRewardedAds(null, "r", "revive");

        // Only the placement is passed here, yet the reports carry the tag, so the factory must
        // have kept it from the show call. No frame has run, which means it is stored at request
        // time and not when the ad appears.
        factory.DoOnIntertistialAdClick("i");
        factory.DoOnRewardAdImpress("r");
        EngineLoop.BroadcastPause(true);

        Assert.Equal(new[] { "click:Interstitial:level-3:i", "impress:Reward:revive:r" }, reports);
        Assert.Equal(new[] { true }, main.Pauses);
    }

    /// <summary>
    /// This check works without Init. The answer is still missing at 1.9 s and arrives by 2.1 s,
    /// with time scale 0 ruling out a wait in game time.
    /// </summary>
    [Fact]
    public void Simulated_reward_availability_answers_after_its_real_time_delay()
    {
        var factory = AdFactory.Instance;
        factory.IsRewardViedoAvaliableLoadedResult = false;
        bool? answer = null;
        Time.timeScale = 0f;
        factory.EditorIsRewardVideoAvaliabale(a => answer = a);
        services.Host.StepSeconds(1.9f);
        Assert.Null(answer);
        services.Host.StepSeconds(0.2f);
        // Assert.False on a nullable also fails for null, so this proves that an answer came as
        // well as its value.
        Assert.False(answer);
    }

    /// <summary>
    /// Asking for availability before Init is a quiet no for both networks, unlike the banner
    /// calls, which log an error each time.
    /// </summary>
    [Fact]
    public void Before_Init_no_ad_is_available_and_asking_logs_nothing()
    {
        var factory = AdFactory.Instance;

        Assert.False(factory.CheckInit());
        Assert.False(factory.IsInterstitialAdsAvaliable("slot"));
        Assert.False(factory.IsInterstitialAdsAvaliable("slot", AdManagerType.Fallback));
        Assert.False(factory.IsRewardViedoAvaliabale("slot"));
        Assert.False(factory.IsRewardViedoAvaliabale("slot", null, AdManagerType.Fallback));
        Assert.Empty(services.Log.Errors);
    }
}

