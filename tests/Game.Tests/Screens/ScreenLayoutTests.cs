using Buzzcut;
using Game.Tests.Rules;

namespace Game.Tests.Screens;

/// <summary>
/// The splash, play, win (three stars and none), lose and ad screens at phone, tall, squat and wide window sizes: no
/// text overlaps another or leaves its card, every text and button is on the screen, the rider stands clear of the
/// result card, the drag hint sits over the tool, and no banner shows under a full-screen ad.
/// </summary>
public sealed class ScreenLayoutTests
{
    public static readonly TheoryData<int, int> Sizes = new() { { 540, 960 }, { 360, 900 }, { 900, 700 }, { 1200, 800 }, { 1280, 720 }, { 1920, 1080 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheSplashScreen_Fits(int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Width = width, Height = height, ContentPath = RepoPaths.Content, TextMeasurer = new ScreenLayoutCheck.WideMeasurer() });
        SceneManager.RegisterScene(SplashScene.Name, SplashScene.Build);
        SceneManager.LoadScene(SplashScene.Name);
        host.Step(20);
        Assert.NotEmpty(ScreenLayoutCheck.Texts());
        Assert.Empty(ScreenLayoutCheck.Faults("splash"));
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void ThePlayWinAdAndLoseScreens_Fit(int width, int height)
    {
        // A short stage won with every hair (three stars), one won with none (its hairs lie off the line the
        // untouched tool rides: no stars), then one with an obstacle row that takes all three hearts.
        var win = GameWorld.Stage(30f, GameWorld.Row(8f, 10));
        var winNone = GameWorld.Stage(30f, GameWorld.Row(8f, 10, 30f));
        var lose = GameWorld.Stage(60f, GameWorld.Row(4f, 4), (10f, 0f), (20f, 0f), (30f, 0f), (40f, 0f));
        using var world = new GameWorld([win, winNone, lose], moveSpeed: 12f, width: width, height: height, textMeasurer: new ScreenLayoutCheck.WideMeasurer());
        var faults = new List<string>();
        var cam = world.Refs.followCam.cam;
        var player = world.Refs.player;

        world.StepUntilPlaying();
        world.Host.Step(30);
        faults.AddRange(ScreenLayoutCheck.Faults("play"));
        faults.AddRange(ScreenLayoutCheck.HintFaults("play", player, cam));
        Assert.NotNull(AdNetwork.DrawnBanner);

        world.StepUntilResult();
        world.Host.StepSeconds(2f);
        Assert.Equal(3, LevelResultLog.Results[^1].stars);
        faults.AddRange(ScreenLayoutCheck.Faults("win 3 stars"));
        // Over the whole celebration: the rider bobs, and his cap must stay clear of the card all the while.
        for (var i = 0; i < 40; i++)
        {
            faults.AddRange(ScreenLayoutCheck.RiderFaults("win 3 stars", player, cam));
            world.Host.Step(3);
        }

        for (var i = 0; i < 30 && AdNetwork.Showing is null; i++)
        {
            world.Host.Tap(new Vector2(width * 0.5f, height * 0.5f));
            world.Host.Step(10);
        }
        Assert.True(AdNetwork.Showing is not null, $"no ad; playing {world.Playing}, result {world.InResult}, {string.Join(" | ", world.Host.Log.Warnings)}");
        world.Host.Step(10);
        faults.AddRange(ScreenLayoutCheck.Faults("ad", AdTexts(width, height)));
        var close = OverlayLayout.FullScreenClose(width, height);
        Assert.True(close.xMin >= 0 && close.yMin >= 0 && close.xMax <= width && close.yMax <= height, close.ToString());
        // Nothing of the banner shows under the ad, and the ad's own countdown bar sits on it, not along the edge.
        Assert.Null(AdNetwork.DrawnBanner);
        var countdown = OverlayLayout.FullScreenCountdown(width, height);
        Assert.True(countdown.yMax < height * 0.9f && countdown.xMin > 0f && countdown.xMax < width, $"countdown bar at {countdown}");

        // Without a window the ad closes itself when its countdown ends.
        world.Host.StepUntil(() => AdNetwork.Showing is null, 600);
        world.StepUntilPlaying();
        world.StepUntilResult();
        world.Host.StepSeconds(2f);
        Assert.Equal(0, LevelResultLog.Results[^1].stars);
        Assert.True(LevelResultLog.Results[^1].won);
        faults.AddRange(ScreenLayoutCheck.Faults("win 0 stars"));
        // Over the whole celebration: the rider bobs, and his cap must stay clear of the card all the while.
        for (var i = 0; i < 40; i++)
        {
            faults.AddRange(ScreenLayoutCheck.RiderFaults("win 0 stars", player, cam));
            world.Host.Step(3);
        }

        world.GoOn();
        world.StepUntilResult();
        world.Host.StepSeconds(2f);
        Assert.True(world.Rules.LoseCheck());
        faults.AddRange(ScreenLayoutCheck.Faults("lose"));

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// The banner's frame stands apart from every theme's sky, the orange one included: its dark rim on the light
    /// skies, its white keyline on the dark one.
    /// </summary>
    [Fact]
    public void TheBannersFrame_ContrastsWithEveryTheme()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentPath = RepoPaths.Content });
        var themes = GameContent.Load().Themes.data;
        Assert.NotEmpty(themes);
        foreach (var t in themes)
        {
            var best = MathF.Max(Contrast(OverlayLayout.BannerRim, t.backgroundColor), Contrast(OverlayLayout.BannerKeyline, t.backgroundColor));
            Assert.True(best >= 3f, $"frame against {t.backgroundColor}: {best:0.0}");
        }
    }

    /// <summary>Contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    private static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.r) + 0.7152f * Channel(c.g) + 0.0722f * Channel(c.b);
        var (la, lb) = (Luminance(a), Luminance(b));
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The ad's texts where the overlay draws them, as screen boxes (bottom-left origin) around the centred glyphs.</summary>
    private static IEnumerable<ScreenLayoutCheck.Shown> AdTexts(int width, int height)
    {
        var ad = AdNetwork.Settings.HouseAd;
        foreach (var t in OverlayLayout.FullScreenTexts(ad.Title, ad.Line, ad.CallToAction, "Ad closes in 3 s", width, height))
        {
            var w = Text.measurer.MeasureWidth(t.Text, t.FontSize, false);
            var cx = t.Box.center.X;
            var cy = height - t.Box.center.Y;
            yield return new ScreenLayoutCheck.Shown("Ad", t.Text, new Rect(cx - w * 0.5f, cy - t.FontSize * 0.5f, w, t.FontSize));
        }
    }
}
