using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// A window run whose display goes away under it: a killed X server ends the run with our closing line, the log
/// line, the report and the settings (not the X library's line alone), and a frozen one still lets the first
/// SIGTERM end the run with its code and its report.
/// </summary>
public sealed class LostDisplayTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public async Task A_killed_display_ends_the_run_with_its_report_and_our_closing_line()
    {
        using var display = VirtualDisplay.TryStart();
        if (display is null) return;
        using var game = StartInWindow(display);
        await WaitForPlay();

        display.Signal("KILL");

        Assert.True(await game.WaitAsync(TimeSpan.FromSeconds(30)), "the run did not end after its display went away");
        Assert.Equal(ExitCodes.Failed, game.ExitCode);
        Assert.Contains($"Buzzcut: the run stopped: {GameRunner.DisplayLostReason}", await game.StandardError);
        Assert.Single(File.ReadAllLines(Log), l => l.Contains("The connection to the display was lost", StringComparison.Ordinal));
        Assert.True(run.Report["frames"]!.GetValue<int>() > 0);
    }

    [Fact]
    public async Task The_first_SIGTERM_ends_a_run_whose_display_froze()
    {
        using var display = VirtualDisplay.TryStart();
        if (display is null) return;
        using var game = StartInWindow(display);
        await WaitForPlay();

        display.Signal("STOP");
        await Task.Delay(500);
        using (var kill = System.Diagnostics.Process.Start("kill", ["-TERM", game.Id.ToString()])!) await kill.WaitForExitAsync();

        Assert.True(await game.WaitAsync(StopSignals.DefaultGrace + TimeSpan.FromSeconds(10)), "one SIGTERM did not end a run stuck on a frozen display");
        Assert.Equal(ExitCodes.Terminated, game.ExitCode);
        Assert.Contains("Buzzcut: the run stopped: SIGTERM received", await game.StandardError);
        Assert.True(run.Report["frames"]!.GetValue<int>() > 0);
    }

    private string Log => Path.Combine(run.DataDir, "buzzcut.log");

    private GameProcess StartInWindow(VirtualDisplay display) => new(
        ["--autoplay", "--data-dir", run.DataDir, "--content", run.ContentDir, "--report", run.ReportPath],
        new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

    /// <summary>Until the first level is in play, so the window is open and frames are counted.</summary>
    private async Task WaitForPlay()
    {
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!(File.Exists(Log) && ReadShared(Log).Contains("Started. Level 1", StringComparison.Ordinal)) && DateTime.UtcNow < deadline)
        {
            await Task.Delay(100);
        }
        await Task.Delay(500);
        Assert.True(File.Exists(Log), "the game did not start in the virtual display");
    }

    private static string ReadShared(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
