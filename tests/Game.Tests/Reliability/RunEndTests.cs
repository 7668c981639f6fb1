using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// How a run ends when it is not let finish: a signal stops it as a quit does (log line, settings, report, its
/// own exit code), and a run cut short before its --frames or --levels without the player quitting says so and
/// exits non-zero instead of passing for a clean one.
/// </summary>
public sealed class RunEndTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("TERM", ExitCodes.Terminated, "SIGTERM")]
    [InlineData("INT", ExitCodes.Interrupted, "SIGINT")]
    [InlineData("HUP", ExitCodes.Hangup, "SIGHUP")]
    public async Task A_signal_during_play_saves_writes_the_report_and_exits_with_its_code(string signal, int code, string name)
    {
        if (OperatingSystem.IsWindows()) return;
        var log = Path.Combine(run.DataDir, "buzzcut.log");
        using var game = new GameProcess(["--headless", "--autoplay", "--frames", "100000000", "--data-dir", run.DataDir, "--content", run.ContentDir, "--report", run.ReportPath]);
        // In play once the second level started: the first one's progress is stored by then.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!(File.Exists(log) && ReadShared(log).Contains("Started. Level 2")) && DateTime.UtcNow < deadline) await Task.Delay(100);
        using (var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, game.Id.ToString()])!) kill.WaitForExit();

        Assert.True(await game.WaitAsync(TimeSpan.FromSeconds(60)), "the run did not end after the signal");
        Assert.Equal(code, game.ExitCode);
        var errors = (await game.StandardError).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"Buzzcut: the run stopped: {name} received", Assert.Single(errors, l => l.StartsWith("Buzzcut:", StringComparison.Ordinal)));
        Assert.Single(File.ReadAllLines(log), l => l.Contains($"Stopped by {name}", StringComparison.Ordinal));
        Assert.True(run.Report["levels_played"]!.GetValue<int>() >= 1);
        Assert.True(JsonNode.Parse(File.ReadAllText(Path.Combine(run.DataDir, "prefs.json")))!["Level"]!.GetValue<int>() >= 1);
    }

    [Theory]
    [InlineData(null, true, "the game quit by itself")]
    [InlineData(UI_PauseMenu.QuitChosenReason, true, "the bot chose Quit in the pause menu")]
    [InlineData(UI_PauseMenu.QuitChosenReason, false, null)]
    [InlineData(Engine.Desktop.DesktopHost.WindowClosedReason, true, null)]
    [InlineData(BenchmarkRun.DoneReason, false, null)]
    public void A_run_that_quits_before_its_limits_is_early_unless_the_player_or_the_benchmark_ended_it(string? reason, bool autoplay, string? why)
    {
        using var host = new HeadlessHost();
        Application.Quit(0, reason);
        var args = new List<string> { "--levels", "2", "--frames", "5000" };
        if (autoplay) args.Add("--autoplay");

        var early = GameRunner.EndedEarly(AppOptions.Parse(args.ToArray()), 168);

        if (why is null) Assert.Null(early);
        else Assert.Equal($"the run ended early, after 168 frames and 0 levels, before its --frames 5000 and --levels 2: {why}", early);
        Assert.Null(GameRunner.EndedEarly(AppOptions.Parse(["--frames", "168"]), 168));
        Assert.Null(GameRunner.EndedEarly(AppOptions.Parse([]), 168));
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
