using BriskoGames;
using Game.Tests.Rules;

namespace Game.Tests.Feel;

public sealed class GameFeelTests
{
    [Theory]
    [InlineData(new[] { 0.0, 0.01, 0.049, 0.051, 0.07, 0.2 }, new[] { true, false, false, true, false, true })]
    [InlineData(new[] { 1.0, 1.0, 1.1 }, new[] { true, false, true })]
    public void RateLimiter_PassesAtMostOncePerInterval(double[] times, bool[] expected)
    {
        var limiter = new RateLimiter(GameAudio.SnipInterval);
        Assert.Equal(expected, times.Select(limiter.TryPass).ToArray());
    }

    [Fact]
    public void ADensePatch_ShavesEveryHair_ButSnipsAtMostOncePer50Ms()
    {
        // Ten rows 0.1 apart, five hairs across each: fifty hairs cut within about a tenth of a second.
        var hairs = Enumerable.Range(0, 10).SelectMany(r => Enumerable.Range(-2, 5).Select(a => (10f + r * 0.1f, a * 2f)));
        using var world = new GameWorld([GameWorld.Stage(40f, hairs)]);
        world.StepUntilPlaying();
        var sounds = GameAudio.Instance!;
        world.Host.StepUntil(() => world.Rules.currentScore == 50, 600);
        world.Host.Step(10);

        Assert.Equal(50, world.Rules.currentScore);
        var elapsedLimit = (int)MathF.Ceiling(0.2f / GameAudio.SnipInterval) + 1;
        Assert.InRange(sounds.SnipsPlayed, 1, elapsedLimit);
    }

    [Theory]
    [InlineData(KeyCode.M, SimpleAudio.PP_IsMusicMute)]
    [InlineData(KeyCode.S, SimpleAudio.PP_IsSfxMute)]
    public void MAndS_ToggleTheirMute_AndTheChoicePersists(KeyCode key, string storedKey)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4))]);
        world.StepUntilPlaying();

        world.Host.PressKey(key);
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt(storedKey, 0));
        Assert.True(key == KeyCode.M ? SimpleAudio.Instance.IsMusicMute : SimpleAudio.Instance.IsSfxMute);
        var other = key == KeyCode.M ? SimpleAudio.PP_IsSfxMute : SimpleAudio.PP_IsMusicMute;
        Assert.Equal(0, PlayerPrefs.GetInt(other, 0));

        world.Host.PressKey(key);
        PlayerPrefs.Reload();
        Assert.Equal(0, PlayerPrefs.GetInt(storedKey, 0));
    }

    [Fact]
    public void AnObstacleHit_VibratesOnce_EvenWhileTheToolStaysInside()
    {
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4), (8f, 0f))], moveSpeed: 2f);
        var plugin = DesktopNativePlugin.Register();
        QV_APIController.isVibrationEnable = true;
        world.StepUntilPlaying();

        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        world.Host.StepSeconds(0.5f);

        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
        Assert.Equal(1, plugin.CallLog.Count(c => c == "QV_Vibration"));
        NativeClassRegistry.Unregister(DesktopNativePlugin.ClassName);
    }
}
