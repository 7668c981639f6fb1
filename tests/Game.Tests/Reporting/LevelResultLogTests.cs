/*
 * Plays levels in a GameWorld with two listeners on LevelResultLog.LevelFinished and compares what
 * they heard with the log itself. One listener leaves after two levels while the other stays for
 * the third, which shows that leaving affects only the one that left.
 */
using Game.Tests.Rules;

namespace Game.Tests.Reporting;

/// <summary>The run's result log tells its listeners of each finished level as it is added, once.</summary>
public sealed class LevelResultLogTests
{
    [Fact]
    public void Each_finished_level_is_announced_once_already_in_the_log_to_every_listener_until_it_leaves()
    {
        using var world = new GameWorld([GameWorld.Stage(30f, GameWorld.Row(6f, 3)), GameWorld.Stage(30f, [], (10f, 0f), (15f, 0f), (20f, 0f))]);
        var heard = new List<(LevelResult Result, int LoggedThen)>();
        // Notes the log's length at the moment of the call. Lengths of 1 and then 2 prove that a
        // result is added before it is announced.
        void Listen(LevelResult r) => heard.Add((r, LevelResultLog.Results.Count));
        var other = 0;
        void Other(LevelResult r) => other++;
        LevelResultLog.LevelFinished += Other;
        LevelResultLog.LevelFinished += Listen;

        world.StepUntilPlaying();
        world.GoOn();
        world.StepUntilResult();
        world.Host.StepSeconds(0.5f);
        Assert.Equal([(LevelResultLog.Results[0], 1), (LevelResultLog.Results[1], 2)], heard);
        Assert.Equal([true, false], heard.Select(h => h.Result.won));

        LevelResultLog.LevelFinished -= Listen;
        world.GoOn();
        world.StepUntilResult();
        world.Host.StepSeconds(0.5f);
        Assert.Equal(3, LevelResultLog.Results.Count);
        Assert.Equal(2, heard.Count);
        Assert.Equal(3, other);
        // The event is static, so this handler is taken off too rather than left subscribed after
        // the test.
        LevelResultLog.LevelFinished -= Other;
    }
}
