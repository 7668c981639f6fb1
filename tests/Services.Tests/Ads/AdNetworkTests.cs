/*
 * Tests the simulated ad network itself: parsing of its settings, load answers, the life of
 * full-screen ads and banners, and how the overlay takes input. Loads answer through a callback
 * after a latency, so tests step the host until the answer is in. Two modes matter for full-screen
 * ads: by default an ad ends by itself when its time is up, while with PlatformOverlay.Interactive
 * set it stays until a button or key closes it. Settings and overlay state are static, and most
 * tests change them directly.
 */
namespace Services.Tests.Ads;

public sealed class AdNetworkTests : IDisposable
{
    private readonly ServicesHost services = new();

    public void Dispose() => services.Dispose();

    /// <summary>
    /// Steps up to 600 frames for the answer and records the moment it came, so callers can measure
    /// latency. A failed load is still an answer, with a null ad and an error; the outer null means
    /// that no answer came.
    /// </summary>
    private (InterstitialAd? ad, AdError? error, double at)? LoadInterstitial(string id)
    {
        (InterstitialAd?, AdError?, double)? answer = null;
        InterstitialAd.Load(id, new AdRequest(), (ad, error) => answer = (ad, error, ServicesHost.Now));
        services.Host.StepUntil(() => answer is not null, 600);
        return answer;
    }

    /// <summary>
    /// Keys left out keep their defaults, a fill of 1 and a latency of 0.5 s, so "latency=0"
    /// changes the latency alone. Zero is a valid latency.
    /// </summary>
    [Theory]
    [InlineData("fill=0.25,latency=2", 0.25f, 2f)]
    [InlineData("latency=0", 1f, 0f)]
    [InlineData("", 1f, 0.5f)]
    public void Settings_parse(string text, float fill, float latency)
    {
        var s = AdNetworkSettings.Parse(text);
        Assert.Equal((fill, latency), (s.FillRate, s.LatencySeconds));
    }

    /// <summary>
    /// In order: a fill above 1, a negative latency, a key without a value, an unknown key and a
    /// value that is not a number. All must end in the same exception type.
    /// </summary>
    [Theory]
    [InlineData("fill=2")]
    [InlineData("latency=-1")]
    [InlineData("fill")]
    [InlineData("speed=3")]
    [InlineData("fill=abc")]
    public void Settings_reject_bad_values(string text) => Assert.Throws<FormatException>(() => AdNetworkSettings.Parse(text));

    [Fact]
    public void Configured_settings_survive_a_reset_and_test_changes_do_not()
    {
        try
        {
            AdNetwork.Configure(AdNetworkSettings.Parse("fill=0.3,latency=1"));
            // This changes only the settings in use. Reset goes back to what Configure was given,
            // so the fill returns to 0.3.
            AdNetwork.Settings.FillRate = 0f;
            EngineLoop.Reset();
            Assert.Equal((0.3f, 1f), (AdNetwork.Settings.FillRate, AdNetwork.Settings.LatencySeconds));
        }
        finally
        {
            // Configured settings outlive a reset, so without this step the 0.3 fill would leak
            // into later tests and make their loads fail at random.
            AdNetwork.Configure(new AdNetworkSettings());
        }
    }

    [Fact]
    public void Load_answers_after_the_latency_in_real_time()
    {
        AdNetwork.Settings.LatencySeconds = 1.5f;
        Time.timeScale = 0f;
        var start = ServicesHost.Now;
        var answer = LoadInterstitial("unit")!.Value;
        Assert.NotNull(answer.ad);
        Assert.Null(answer.error);
        Assert.InRange(answer.at - start, 1.5, 1.5 + 0.02);
    }

    /// <summary>
    /// Both failures arrive through the callback with an error code instead of an exception from
    /// Load.
    /// </summary>
    [Theory]
    [InlineData("", true, AdError.InvalidRequest)]
    [InlineData("unit", false, AdError.NetworkError)]
    public void Load_fails_for_an_empty_id_or_no_network(string id, bool online, int code)
    {
        Application.isOnline = online;
        var answer = LoadInterstitial(id)!.Value;
        Assert.Null(answer.ad);
        Assert.Equal(code, answer.error!.Code);
    }

    [Fact]
    public void Fill_rate_is_decided_by_the_seeded_random_source()
    {
        AdNetwork.Settings.FillRate = 0.5f;
        // With no latency, all 200 loads answer within the two steps below, in the order in which
        // they were requested.
        AdNetwork.Settings.LatencySeconds = 0f;
        var fills = new List<bool>();
        for (var i = 0; i < 200; i++) RewardedAd.Load("unit", new AdRequest(), (ad, _) => fills.Add(ad is not null));
        services.Host.Step(2);

        Assert.Equal(200, fills.Count);
        // About 100 fills are expected at a rate of 0.5, with a standard deviation near 7, so 70
        // to 130 leaves wide room and mainly catches a rate that is ignored.
        Assert.InRange(fills.Count(f => f), 70, 130);
        // Replaying the draws from seed 1 must match the fills one by one. This holds only if the
        // host starts on the same seed and each load draws exactly one value, so an extra Random
        // call anywhere in between breaks the test.
        Random.InitState(1);
        var again = Enumerable.Range(0, 200).Select(_ => Random.value < 0.5f).ToList();
        Assert.Equal(again, fills);
    }

    /// <summary>
    /// The refused second ad is not used up and can still be shown later. The first has been shown,
    /// so another Show fails with AdNotReady even though the screen is free again.
    /// </summary>
    [Fact]
    public void A_full_screen_ad_shows_once_and_refuses_a_second_ad_while_up()
    {
        var first = LoadInterstitial("a")!.Value.ad!;
        var second = LoadInterstitial("b")!.Value.ad!;
        var failures = new List<int>();
        first.ShowFailed += e => failures.Add(e.Code);
        second.ShowFailed += e => failures.Add(e.Code);

        first.Show();
        second.Show();
        Assert.Same(first, AdNetwork.Showing);
        Assert.True(PlatformOverlay.CapturesPointer);
        services.Host.StepSeconds(AdNetwork.Settings.InterstitialSeconds + 0.05f);
        Assert.Null(AdNetwork.Showing);
        first.Show();

        Assert.Equal(new[] { AdError.AlreadyShowing, AdError.AdNotReady }, failures);
        Assert.False(first.CanShowAd());
        Assert.True(second.CanShowAd());
    }

    [Fact]
    public void A_loaded_ad_expires()
    {
        AdNetwork.Settings.ExpirySeconds = 2f;
        var ad = LoadInterstitial("a")!.Value.ad!;
        Assert.True(ad.CanShowAd());
        services.Host.StepSeconds(2.05f);
        Assert.False(ad.CanShowAd());
    }

    [Fact]
    public void In_a_window_the_interstitial_closes_only_after_its_countdown_by_button_or_escape()
    {
        PlatformOverlay.Interactive = true;
        var ad = LoadInterstitial("a")!.Value.ad!;
        var closed = 0;
        var clicks = 0;
        ad.Closed += () => closed++;
        ad.Clicked += () => clicks++;
        ad.Show();
        var close = OverlayLayout.FullScreenClose(Screen.width, Screen.height);
        // The overlay's layout measures y from the top and the pointer measures it from the
        // bottom, so y is flipped. On a screen 720 high, a button centred at 30 is tapped at 690.
        var closeBottomLeft = new Vector2(close.center.X, Screen.height - close.center.Y);

        services.Host.Tap(closeBottomLeft);
        services.Host.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));
        services.Host.StepSeconds(AdNetwork.Settings.InterstitialSeconds + 1f);
        // The early tap on the close button neither closed the ad nor counted as a click, so the
        // single click is the one in the centre. Running a second past the countdown has not
        // closed the ad either.
        Assert.Equal((0, 1), (closed, clicks));
        Assert.Same(ad, AdNetwork.Showing);

        services.Host.PressKey(KeyCode.Escape);
        Assert.Equal(1, closed);
        Assert.Null(AdNetwork.Showing);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton0)]
    public void In_a_window_a_confirm_key_presses_the_close_button_once_the_countdown_is_over(KeyCode key)
    {
        PlatformOverlay.Interactive = true;
        var ad = LoadInterstitial("a")!.Value.ad!;
        var clicks = 0;
        ad.Clicked += () => clicks++;
        ad.Show();
        // During the countdown the key has no effect. The same key closes the ad later, and that
        // does not count as a click on it.
        services.Host.PressKey(key);
        Assert.Same(ad, AdNetwork.Showing);
        services.Host.StepSeconds(AdNetwork.Settings.InterstitialSeconds + 0.5f);
        Assert.Same(ad, AdNetwork.Showing);

        services.Host.PressKey(key);
        Assert.Null(AdNetwork.Showing);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void In_a_window_a_press_made_as_the_ad_opens_is_no_click_on_it()
    {
        PlatformOverlay.Interactive = true;
        var ad = LoadInterstitial("a")!.Value.ad!;
        var clicks = 0;
        ad.Clicked += () => clicks++;
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // The press is made in the frame the ad comes up (as a tap to go on that brings the interstitial).
        services.Host.PointerDown(centre);
        // No frame is stepped between the press and Show, so both fall into the same frame. The ad
        // must ignore that press through its release; the fresh tap below counts.
        ad.Show();
        services.Host.Step();
        services.Host.PointerUp();
        services.Host.Step();
        Assert.Equal(0, clicks);
        Assert.Same(ad, AdNetwork.Showing);

        services.Host.Tap(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_the_overlay_takes_stays_captured_until_release()
    {
        PlatformOverlay.Interactive = true;
        var ad = LoadInterstitial("a")!.Value.ad!;
        ad.Show();
        services.Host.StepSeconds(AdNetwork.Settings.InterstitialSeconds + 0.1f);
        var close = OverlayLayout.FullScreenClose(Screen.width, Screen.height);

        services.Host.PointerDown(new Vector2(close.center.X, Screen.height - close.center.Y));
        services.Host.Step();
        Assert.Null(AdNetwork.Showing);
        Assert.True(PlatformOverlay.CapturesPointer);
        services.Host.PointerUp();
        services.Host.Step();
        // The capture lasts through the frame of the release and ends one frame later. Otherwise
        // the game would see the end of a press whose start went to the ad.
        Assert.True(PlatformOverlay.CapturesPointer);
        services.Host.Step();
        Assert.False(PlatformOverlay.CapturesPointer);
    }

    [Fact]
    public void A_banner_click_is_reported_and_not_passed_to_the_game()
    {
        var banner = new BannerView("b", AdSize.Banner, AdPosition.Bottom);
        var events = new List<string>();
        banner.Clicked += () => events.Add("clicked");
        banner.Opened += () => events.Add("opened");
        banner.Closed += () => events.Add("closed");
        banner.LoadAd(new AdRequest());
        services.Host.StepSeconds(0.6f);

        var rect = OverlayLayout.Banner(banner, Screen.width, Screen.height);
        // With y measured from the top, a bottom edge equal to the screen height means that the
        // banner sits at the very bottom.
        Assert.Equal(Screen.height, rect.yMax, 3);
        services.Host.PointerDown(new Vector2(rect.center.X, Screen.height - rect.center.Y));
        services.Host.Step();

        Assert.Equal(new[] { "clicked", "opened", "closed" }, events);
        Assert.True(PlatformOverlay.CapturesPointer);
        // A banner takes only the pointer press on it and, unlike a full-screen ad, does not block
        // the rest of the game.
        Assert.False(PlatformOverlay.IsModal);
    }
}
