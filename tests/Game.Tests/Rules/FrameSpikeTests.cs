namespace Game.Tests.Rules;

/// <summary>
/// A long frame (a dragged window, a sleeping machine) in the middle of a level: the engine caps the step,
/// but the tool may still cross several things in one frame and must meet each of them, in track order.
/// </summary>
public sealed class FrameSpikeTests
{
    [Theory]
    [InlineData(7f, 1)]
    [InlineData(7f, 4)]
    [InlineData(30f, 1)]
    [InlineData(60f, 1)]
    public void LongFrames_ShaveTheHairsAhead_HitTheObstacle_AndReachTheGoal(float moveSpeed, int spikes)
    {
        var stage = GameWorld.Stage(9f, GameWorld.Row(4f, 4), (7f, 0f));
        using var world = new GameWorld([stage], moveSpeed);
        world.StepUntilPlaying();
        world.Host.Step(1);
        Assert.InRange(world.Refs.player.trans.position.Z, 0.01f, 2.5f);

        for (var i = 0; i < spikes && !world.InResult; i++) world.Host.StepDelta(5f);
        world.StepUntilResult();

        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won);
        Assert.Equal(4, result.hairs);
        Assert.Equal(MainGamePlayData.StartHearts - 1, world.Rules.heart);
    }

    /// <summary>
    /// The obstacles are met in track order, so the last heart is gone before the goal; the goal then sets the
    /// outcome regardless of the state, as it does in any frame, and the level loop sees the win.
    /// </summary>
    [Fact]
    public void ALongFrame_MeetsObstaclesInOrder_AndTheGoalStillDecides()
    {
        var stage = GameWorld.Stage(9f, GameWorld.Row(2f, 2), (5f, 0f), (6f, 0f), (7f, 0f));
        using var world = new GameWorld([stage], moveSpeed: 60f);
        world.StepUntilPlaying();
        world.Host.Step(1);

        world.Host.StepDelta(5f);
        world.StepUntilResult();

        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won);
        Assert.Equal(2, world.Rules.currentScore);
        Assert.Equal(0, world.Rules.heart);
    }
}
