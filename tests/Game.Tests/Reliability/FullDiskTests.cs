/*
 * Makes writes fail at two points, the log and the settings file, while a small GameWorld plays
 * real levels to their result. The first test plugs in a log sink that throws on each call; the
 * second locks the data folder after one good save. Both then compare the stage index in memory
 * with what is on disk.
 */
using Game.Tests.Rules;

namespace Game.Tests.Reliability;

/// <summary>
/// A disk that takes no more writes: the log stops quietly, a save keeps the last good file and warns once, and
/// the level flow (the win that stores the next level included) goes on.
/// </summary>
public sealed class FullDiskTests
{
    [Fact]
    public void A_log_that_throws_on_every_line_does_not_stop_a_win_from_being_stored()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        var failing = new FailingSink();
        // The sink is registered on the static Debug class, so the finally block must take it out
        // again before other tests log.
        Debug.AddSink(failing);
        try
        {
            world.StepUntilPlaying();
            Debug.Log("level started");
            world.StepUntilResult();
        }
        finally
        {
            Debug.RemoveSink(failing);
        }

        Assert.True(failing.Calls > 0);
        Assert.Equal(1, world.Rules.currentStageIndex);
        // Reloading makes the next check read the stored file instead of values still held in
        // memory.
        PlayerPrefs.Reload();
        Assert.Equal(1, PlayerPrefs.GetInt(MainGamePlayData.LevelKey));
    }

    [Fact]
    public void Saves_that_cannot_be_written_keep_the_last_good_file_and_warn_once()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        world.StepUntilPlaying();
        world.StepUntilResult();
        var prefs = Path.Combine(world.DataDir, PlayerPrefs.FileName);
        var good = File.ReadAllText(prefs);
        // The lock comes after the first win, so a good file exists to be kept. The two wins that
        // follow raise the index from 1 to 3 without reaching the disk.
        ReadOnlyFolder.Apply(world.DataDir);
        try
        {
            world.GoOn();
            world.StepUntilResult();
            world.GoOn();
            world.StepUntilResult();

            Assert.Equal(3, world.Rules.currentStageIndex);
            Assert.False(PlayerPrefs.CanSave);
            Assert.Single(world.Host.Log.Warnings, w => w.Message.Contains("the last saved file is kept"));
            Assert.Equal(good, File.ReadAllText(prefs));
        }
        finally
        {
            ReadOnlyFolder.Release(world.DataDir);
        }
    }

    private sealed class FailingSink : ILogSink
    {
        public int Calls { get; private set; }

        public void Write(LogType type, string message, Object? context)
        {
            Calls++;
            throw new IOException("No space left on device");
        }
    }
}
