/*
 * Checks that one AdSetup.Start call leaves provider, banner and preloaded interstitial ready, and
 * that InterstitialPacer limits shows by cooldown and by number of games. Tests call Start first,
 * step 2 s where they need the loads finished, and run the pacer's ShowIfDue routine to its end
 * through Run. ShowIfDue calls back only when a show was attempted, so the tests count callbacks
 * to learn which requests went through.
 */
using BriskoGames;

namespace Services.Tests.Ads;

/// <summary>The one-call ad set-up and the interstitial pacer that a game's rules use between games.</summary>
public sealed class AdSetupTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Records the calls in order, so a test can tell which overlay was used and that Leave
    /// followed Show.
    /// </summary>
    private sealed class CountingOverlay : IAdLoadingOverlay
    {
        public readonly List<string> calls = new();

        public void Show() => calls.Add("show");

        public void Leave() => calls.Add("leave");
    }

    /// <summary>
    /// ShowIfDue only returns a routine, so something has to run it. Wrap yields it as a nested
    /// coroutine and sets done after it has ended, which lets the test step frames until then.
    /// </summary>
    private void Run(IEnumerator routine, int maxFrames = 2000)
    {
        var done = false;
        CoroutineManager.Instance!.StartCoroutine(Wrap());
        services.Host.StepUntil(() => done, maxFrames);

        IEnumerator Wrap()
        {
            yield return routine;
            done = true;
        }
    }

    [Fact]
    public void Start_sets_provider_ids_banner_and_a_preloaded_interstitial_and_moves_the_overlay_when_called_again()
    {
        var first = new CountingOverlay();
        var second = new CountingOverlay();
        AdSetup.Start(new AdUnitIds("int", "ban"), first);
        var factory = AdSetup.Start(new AdUnitIds("int", "ban"), second);
        services.Host.StepSeconds(2f);

        Assert.Equal(new AdUnitIds("int", "ban"), AdMobIds.Current);
        Assert.True(factory.CheckInit());
        Assert.True(factory.HasBannerView());
        Assert.True(factory.IsInterstitialAdsAvaliable("int"));

        // A cooldown of 0 makes the pacer due at once. The show uses only the overlay from the
        // latest Start, while the provider set by the first call stays in place.
        Run(new InterstitialPacer(0).ShowIfDue());
        Assert.Empty(first.calls);
        Assert.Equal(new[] { "show", "leave" }, second.calls);
        Assert.Empty(services.Log.Errors);
    }

    [Fact]
    public void An_empty_id_turns_that_kind_of_ad_off_and_the_provider_says_so_once()
    {
        // Empty ids are a normal way to switch an ad off, so each is reported once in the log and
        // not as an error.
        var factory = AdSetup.Start(new AdUnitIds("", ""));
        services.Host.StepSeconds(2f);

        Assert.False(factory.HasBannerView());
        Assert.False(factory.IsInterstitialAdsAvaliable(""));
        Assert.Empty(services.Log.Errors);
        Assert.Equal(1, services.CountLog("[AdMob] Banner Load failed: adUnitId is empty"));
        Assert.Equal(1, services.CountLog("[AdMob] Interstitial load failed: adUnitId is empty"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pacer_shows_only_once_the_cooldown_passed_since_the_last_ad_ended(bool filled)
    {
        // Going offline before Start makes the preload fail too, so no ad is left over from an
        // online moment.
        if (!filled) Application.isOnline = false;
        AdSetup.Start(new AdUnitIds("int", ""));
        var pacer = new InterstitialPacer(60);
        var shows = 0;
        AdFactory.Instance.OnBeforeAdShow += () => shows++;
        var results = new List<RewardResult>();
        Assert.True(pacer.IsDue);

        Run(pacer.ShowIfDue(results.Add));
        // Kept before the second request so that the time check below measures from the end of the
        // first ad.
        var ended = pacer.LastShown;
        Run(pacer.ShowIfDue(results.Add));

        // Whatever the result, the cooldown starts when the ad ends; a second ask right after shows nothing.
        Assert.Equal((1, 1), (shows, results.Count));
        Assert.Equal(filled ? RewardResult.Success : RewardResult.Faild, results[0]);
        Assert.True((Clock.UtcNow - ended).TotalSeconds < 60);
        Assert.False(pacer.IsDue);

        services.Host.StepSeconds(60f);
        Assert.True(pacer.IsDue);
        Run(pacer.ShowIfDue(results.Add));
        Assert.Equal(2, shows);
    }

    [Theory]
    // cooldown, every N games, seconds between game ends: which game ends showed an ad (of six).
    [InlineData(0, 2, 1f, "2,4,6")]
    [InlineData(0, 3, 1f, "3,6")]
    [InlineData(0, 1, 1f, "1,2,3,4,5,6")]
    // Both rules: every second game, but 30 s apart; games 20 s apart.
    [InlineData(30, 2, 20f, "2,4,6")]
    // The cooldown holds off the count: due by count at game 2, but 50 s apart puts the next at game 4 (90 s after game 2).
    [InlineData(50, 1, 20f, "1,4")]
    public void The_pacer_counts_games_beside_the_cooldown(int cooldown, int every, float secondsApart, string expected)
    {
        AdSetup.Start(new AdUnitIds("int", ""));
        // With cooldown 50 and every game counted, game 1 shows. Games 2 and 3 follow about 20 and
        // 40 s after that ad and are held off; game 4 comes at about 60 s and shows. Games 5 and 6
        // are again too early, which gives "1,4".
        var pacer = new InterstitialPacer(cooldown, every);
        var shownAt = new List<int>();
        for (var game = 1; game <= 6; game++)
        {
            services.Host.StepSeconds(secondsApart);
            // A for loop shares one variable among its lambdas, so the copy ties each callback to
            // its own game number.
            var at = game;
            Run(pacer.ShowIfDue(_ => shownAt.Add(at)));
        }
        Assert.Equal(expected, string.Join(",", shownAt));
        // Showing every 0 games has no meaning, so the constructor refuses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => new InterstitialPacer(0, 0));
    }

    /// <summary>
    /// Both ids are set in both rows, so a missing banner can only be due to the switch, and the
    /// interstitial must load either way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_switch_decides_the_banner_alone(bool banner)
    {
        var factory = AdSetup.Start(new AdUnitIds("int", "ban"), banner: banner);
        services.Host.StepSeconds(2f);

        Assert.Equal(banner, factory.HasBannerView());
        Assert.True(factory.IsInterstitialAdsAvaliable("int"));
        Assert.Empty(services.Log.Errors);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(-60, false)]
    [InlineData(0, true)]
    public void A_negative_cooldown_is_refused_and_a_zero_one_is_always_due(int cooldown, bool accepted)
    {
        if (!accepted)
        {
            Assert.Throws<ArgumentOutOfRangeException>(() => new InterstitialPacer(cooldown));
            return;
        }
        var pacer = new InterstitialPacer(cooldown);
        // Reset must leave a pacer without a cooldown due.
        pacer.Reset();
        Assert.True(pacer.IsDue);
    }
}

