/*
 * Plays short headless sessions while ads, network or the data folder fail, and judges them by
 * exit code, console text and the JSON report. Tests that need three levels go through
 * PlayThreeLevels, which checks for a clean finish and hands the parsed report back for further
 * checks. The blocked-folder test starts the program with its own argument list instead. All of
 * them share one GameRun, whose folders and captured output belong to a single test case.
 */
namespace Game.Tests.Reliability;

/// <summary>
/// The level flow goes on when the platform lets it down: ads that never fill or answer after the show timeouts,
/// no network, no audio device (every headless run), a data folder that refuses writes.
/// </summary>
public sealed class FailingServicesTests : IDisposable
{
    private const string ProgressLost = "progress will not be saved";
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("headless, no audio device")]
    [InlineData("no fill", "--ads", "fill=0")]
    [InlineData("answers after the timeouts", "--ads", "latency=30")]
    [InlineData("offline", "--offline")]
    [InlineData("offline and no fill", "--offline", "--ads", "fill=0,latency=30")]
    public void Three_levels_play_through(string condition, params string[] args)
    {
        PlayThreeLevels(args);

        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")), condition);
        Assert.DoesNotContain(ProgressLost, run.Output);
    }

    [Fact]
    public void A_read_only_data_folder_plays_on_and_warns_once_that_progress_is_not_saved()
    {
        // The run on a writable folder gives the number of warnings logged anyway, so the second
        // run is held to exactly one more: 2 would have to become 3. The report is already parsed,
        // so the second run writing the same report path does not change it.
        var baseline = PlayThreeLevels();
        // Emptying the folder removes the first run's prefs.json, which would otherwise carry its
        // progress over and defeat the check that no such file exists.
        Directory.Delete(run.DataDir, true);
        Directory.CreateDirectory(run.DataDir);
        ReadOnlyFolder.Apply(run.DataDir);

        var report = PlayThreeLevels();

        Assert.Equal(baseline["warnings_logged"]!.GetValue<int>() + 1, report["warnings_logged"]!.GetValue<int>());
        Assert.Contains(ProgressLost, Assert.Single(run.OutputLines, l => l.Contains(ProgressLost)));
        Assert.False(File.Exists(Path.Combine(run.DataDir, "prefs.json")));
        // Progress still counts up in memory for the rest of the session.
        var levels = report["levels"]!.AsArray().Select(l => l!["level"]!.GetValue<int>()).ToArray();
        Assert.Equal([0, 1, 2], levels);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_plays_on_and_warns_once()
    {
        // No directory can be created beneath a regular file, whatever rights the user has. RunRaw
        // is needed because Run would put its own --data-dir first.
        var blocker = Path.Combine(run.Root, "a-file");
        File.WriteAllText(blocker, "");
        var dataDir = Path.Combine(blocker, "data");

        var code = run.RunRaw("--headless", "--data-dir", dataDir, "--content", run.ContentDir, "--autoplay", "--levels", "1", "--frames", "20000");

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        Assert.Single(run.OutputLines, l => l.Contains(ProgressLost));
    }

    private System.Text.Json.Nodes.JsonObject PlayThreeLevels(params string[] args)
    {
        var code = run.Run([.. args, "--autoplay", "--levels", "3", "--frames", "20000"]);

        Assert.True(code == 0, $"exit code {code}: {run.Output}");
        var report = run.Report;
        Assert.Equal(3, report["levels_played"]!.GetValue<int>());
        Assert.Equal(0, report["exceptions"]!.GetValue<int>());
        Assert.Equal(0, report["errors_logged"]!.GetValue<int>());
        return report;
    }
}
