using Buzzcut;
using Game.Tests.Rules;

namespace Game.Tests.Screens;

/// <summary>The splash, play, win, lose and ad screens at phone, tall, squat and wide window sizes: no text overlaps another, every text and button is on the screen.</summary>
public sealed class ScreenLayoutTests
{
    public static readonly TheoryData<int, int> Sizes = new() { { 540, 960 }, { 360, 900 }, { 900, 700 }, { 1200, 800 }, { 1920, 1080 } };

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
        // A short stage to win, then one with an obstacle row that takes all three hearts.
        var win = GameWorld.Stage(30f, GameWorld.Row(8f, 10));
        var lose = GameWorld.Stage(60f, GameWorld.Row(4f, 4), (10f, 0f), (20f, 0f), (30f, 0f), (40f, 0f));
        using var world = new GameWorld([win, lose], moveSpeed: 12f, width: width, height: height, textMeasurer: new ScreenLayoutCheck.WideMeasurer());
        var faults = new List<string>();

        world.StepUntilPlaying();
        world.Host.Step(30);
        faults.AddRange(ScreenLayoutCheck.Faults("play"));

        world.StepUntilResult();
        world.Host.StepSeconds(2f);
        faults.AddRange(ScreenLayoutCheck.Faults("win"));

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

        // Without a window the ad closes itself when its countdown ends.
        world.Host.StepUntil(() => AdNetwork.Showing is null, 600);
        world.StepUntilPlaying();
        world.StepUntilResult();
        world.Host.StepSeconds(2f);
        Assert.True(world.Rules.LoseCheck());
        faults.AddRange(ScreenLayoutCheck.Faults("lose"));

        Assert.Empty(faults);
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
