/*
 * Lets the autoplay bot play whole levels in headless hosts and judges it by the result log, the
 * event log and whether it asked to quit. The first two tests register and load the real game
 * scene with its authored content; the last uses a small GameWorld stage and switches the window's
 * focus on and off. Seeds are fixed for the authored runs.
 */
using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Rules;

public sealed class AutoplayTests
{
    [Fact]
    public void TheBot_PlaysTheAuthoredStages_AndWinsMostOfThem()
    {
        using var dataDir = new TempFolder("buzzcut-bot");
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = dataDir, ContentPath = RepoPaths.Content, Seed = 1 });
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, GameContent.Load(), new AutoplaySettings()));
        SceneManager.LoadScene(GameScene.Name);
        // The second argument caps the run at 43,200 frames, twelve minutes of play at sixty
        // frames a second.
        host.StepUntil(() => LevelResultLog.Results.Count >= 12, 60 * 60 * 12);

        var results = LevelResultLog.Results;
        foreach (var r in results) Console.WriteLine(r);
        Assert.Equal(12, results.Count);
        Assert.True(results.Count(r => r.won) >= 9, string.Join("\n", results));
        // A win alone is not enough: each won level must also have taken more than a third of its
        // hairs.
        Assert.All(results.Where(r => r.won), r => Assert.True(r.hairs > r.max_hairs / 3, r.ToString()));
    }

    [Fact]
    public void In_a_window_the_bot_closes_the_interstitial_with_its_close_button_and_never_clicks_it()
    {
        using var dataDir = new TempFolder("buzzcut-bot");
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = dataDir, ContentPath = RepoPaths.Content, Seed = 2 });
        // As in a window: a person must close full-screen ads, they do not close themselves.
        PlatformOverlay.Interactive = true;
        var shownFor = 0f;
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, GameContent.Load(), new AutoplaySettings()));
        SceneManager.LoadScene(GameScene.Name);
        host.StepUntil(() =>
        {
            // Sampled in the stop condition because that is evaluated while the game steps, and
            // Showing has nothing to offer once the ad is closed. The maximum keeps the longest
            // time seen.
            if (AdNetwork.Showing is { } ad) shownFor = MathF.Max(shownFor, ad.Elapsed);
            return LevelResultLog.Results.Count >= 2;
        }, 60 * 60 * 3);

        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "[AdMob] I got InterstitialAdOpenedEvent"));
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "[AdMob] I got InterstitialAdClosedEvent"));
        Assert.DoesNotContain(host.Log.Entries, e => e.Message.Contains("ClickedEvent", StringComparison.Ordinal));
        // Closed once the countdown allowed it, and promptly.
        Assert.InRange(shownFor, AdNetwork.Settings.InterstitialSeconds, AdNetwork.Settings.InterstitialSeconds + 0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(40)]
    [InlineData(65)]
    public void When_the_focus_comes_and_goes_the_bot_resumes_from_the_pause_menu_and_never_quits(int period)
    {
        using var world = new GameWorld([GameWorld.Stage(20f, GameWorld.Row(10f, 2))], moveSpeed: 20f, autoplay: new AutoplaySettings());
        world.StepUntilPlaying();
        var attention = new WindowAttention();
        for (var frame = 0; frame < 1200 && !Application.QuitRequested; frame++)
        {
            // Focus flips every period frames, starting without it: with period 3, frames 0 to 2
            // are unfocused and 3 to 5 focused. Short periods take it away again soon after the
            // menu has opened.
            attention.Sample(nowFocused: frame / period % 2 == 1, minimised: false);
            world.Host.Step();
        }
        Assert.False(Application.QuitRequested, "the bot quit from the pause menu");

        attention.Sample(true, false);
        // Focus now stays, so the bot must get out of any open menu and finish two levels.
        // Stopping on a quit as well lets the next assertion give the reason.
        world.Host.StepUntil(() => LevelResultLog.Results.Count >= 2 || Application.QuitRequested, 60 * 60);
        Assert.False(Application.QuitRequested, "the bot quit from the pause menu");
        Assert.False(UI_PauseMenu.Instance!.IsOpen);
    }
}
