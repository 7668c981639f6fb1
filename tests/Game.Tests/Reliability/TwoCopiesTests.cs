namespace Game.Tests.Reliability;

/// <summary>A second copy on a data folder that a running copy holds says so and stops before touching anything.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_second_copy_on_a_held_data_folder_says_so_and_exits_without_writing()
    {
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
}
