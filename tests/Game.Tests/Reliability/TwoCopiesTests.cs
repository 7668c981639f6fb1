/*
 * Runs the game through GameRun on a data folder whose lock the test itself holds, then checks the
 * exit code, the output lines and the files left behind. The lock is taken with the game's own
 * DataFolderLock and product name, so the test stands in for the first copy. It is held only while
 * its using block is open, and runs outside the block are expected to succeed.
 */
namespace Game.Tests.Reliability;

/// <summary>A second copy on a data folder that a running copy holds says so and stops before touching anything.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_second_copy_on_a_held_data_folder_says_so_and_exits_without_writing()
    {
        // Known text put in before the run, so that a copy which saved its preferences despite the
        // lock would show as a changed file.
        File.WriteAllText(Path.Combine(run.DataDir, "prefs.json"), "{\"Level\": 7}");
        using (DataFolderLock.TryAcquire(run.DataDir, Buzzcut.GameHost.ProductName))
        {
            var code = run.Run("--autoplay", "--levels", "1", "--frames", "20000");

            Assert.Equal(Buzzcut.ExitCodes.DataFolderBusy, code);
            var line = Assert.Single(run.OutputLines);
            Assert.StartsWith("Buzzcut: another copy of the game is running with the data folder", line);
            Assert.Contains("--data-dir", line);
        }
        Assert.Equal("{\"Level\": 7}", File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "buzzcut.log")));
        Assert.False(File.Exists(run.ReportPath));

        // Once the other copy is gone, the folder is free again.
        Assert.Equal(0, run.Run("--autoplay", "--levels", "1", "--frames", "20000"));
    }

    [Fact]
    public void A_folder_at_the_lock_name_is_set_aside_with_one_warning_and_the_lock_still_keeps_a_second_copy_out()
    {
        var lockPath = Path.Combine(run.DataDir, DataFolderLock.FileNameFor(Buzzcut.GameHost.ProductName));
        // A folder here cannot be opened as a lock file. The run must move it to a name with
        // .not-a-file- in it, leave a regular file at the lock path and still exit with 0.
        Directory.CreateDirectory(lockPath);

        var code = run.Run("--autoplay", "--levels", "1", "--frames", "20000");

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        var warning = Assert.Single(run.OutputLines, l => l.Contains("not a regular file", StringComparison.Ordinal));
        var aside = Assert.Single(Directory.GetDirectories(run.DataDir, DataFolderLock.FileNameFor(Buzzcut.GameHost.ProductName) + ".not-a-file-*"));
        Assert.Contains(aside, warning);
        Assert.True(FileKind.IsRegularFile(lockPath));
        using (DataFolderLock.TryAcquire(run.DataDir, Buzzcut.GameHost.ProductName))
        {
            Assert.Equal(Buzzcut.ExitCodes.DataFolderBusy, run.Run("--frames", "5"));
        }
    }
}
