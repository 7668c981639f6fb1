using BriskoGames;

namespace Game.Tests.Rules;

/// <summary>
/// Code outside the rules that the level's steps call (a listener of the result log, the device plugin's
/// vibration) may throw: the step still completes (the level stored, the outcome reported, the heart lost) and
/// the fault is logged once, not on every frame after.
/// </summary>
public sealed class OutsideFaultTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_result_listener_neither_stops_the_level_nor_its_other_listeners(bool win)
    {
        var obstacles = win ? [] : new[] { (4f, 0f), (8f, 0f), (12f, 0f) };
        using var world = new GameWorld([GameWorld.Stage(20f, GameWorld.Row(2f, 4), obstacles)]);
        var heard = 0;
        LevelResultLog.LevelFinished += _ => throw new InvalidOperationException("listener broke");
        LevelResultLog.LevelFinished += _ => heard++;
        world.StepUntilPlaying();

        world.StepUntilResult();
        world.Host.Step(30);

        Assert.Equal(win, Assert.Single(LevelResultLog.Results).won);
        Assert.Equal(1, heard);
        Assert.Equal(win ? 1 : 0, PlayerPrefs.GetInt(MainGamePlayData.LevelKey, 0));
        var logged = Assert.Single(world.LoggedErrors);
        Assert.Contains("listener broke", logged.Message);
    }

    [Fact]
    public void A_vibration_that_throws_still_costs_the_heart()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4))], moveSpeed: 2f);
        Application.platform = RuntimePlatform.LinuxPlayer;
        NativeClassRegistry.Register(QV_APIController.PluginClassName, new BrokenPlugin());
        world.StepUntilPlaying();

        world.Rules.GetDamage();
        world.Host.Step(10);

        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
        Assert.Contains("vibrator broke", Assert.Single(world.LoggedErrors).Message);
    }

    private sealed class BrokenPlugin : INativeClass
    {
        public object? CallStatic(string method, object?[] args) => method.Contains("Vibrat", StringComparison.Ordinal)
            ? throw new AndroidJavaException("vibrator broke")
            : null;
    }
}
