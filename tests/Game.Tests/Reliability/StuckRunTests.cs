using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// A run that cannot reach its next frame after a stop signal: the watchdog armed by the first signal hands it to
/// the run's ending, which keeps the settings and the report, says the closing line once and ends the process
/// with the signal's code.
/// </summary>
public sealed class StuckRunTests : IDisposable
{
    private readonly TempFolder folder = new("buzzcut-stuck");

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task The_first_signal_arms_a_watchdog_that_reports_a_stuck_run_once_with_the_signals_code()
    {
        using var signals = new StopSignals(TimeSpan.FromMilliseconds(100));
        var stuck = new List<(int, string)>();
        signals.Stuck = (code, name) =>
        {
            lock (stuck) stuck.Add((code, name));
        };
        await Task.Delay(300);
        lock (stuck) Assert.Empty(stuck);

        signals.Receive(PosixSignal.SIGTERM);
        signals.Receive(PosixSignal.SIGINT);
        await Task.Delay(600);

        lock (stuck) Assert.Equal([(ExitCodes.Terminated, "SIGTERM")], stuck);
    }

    [Fact]
    public void Ending_now_saves_the_settings_writes_the_report_and_says_the_closing_line_once()
    {
        var report = Path.Combine(folder, "report.json");
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = Path.Combine(folder, "data") });
        using var health = new RunHealth();
        var stats = new FrameStats();
        stats.Record(16, default, 0);
        var exits = new List<int>();
        var ending = new RunEnding(report, stats, health, exits.Add);
        PlayerPrefs.SetInt("Level", 4);
        using var console = new StringWriter();
        var oldError = Console.Error;
        Console.SetError(console);
        try
        {
            ending.EndNow(ExitCodes.Terminated, "SIGTERM received", "Stopped by SIGTERM, but the game did not reach its next frame.");
            // What the frame loop would still do if it came back afterwards: nothing more is written or said.
            ending.SayClosing("Buzzcut: the run stopped: SIGTERM received");
            File.Delete(report);
            Assert.True(ending.WriteReport());
        }
        finally
        {
            Console.SetError(oldError);
        }

        Assert.Equal([ExitCodes.Terminated], exits);
        Assert.Equal(["Buzzcut: the run stopped: SIGTERM received"], console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.False(File.Exists(report));
        Assert.Equal(ExitCodes.Terminated, Application.ExitCode);
        Assert.Equal(4, JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "data", "prefs.json")))!["Level"]!.GetValue<int>());
    }
}
