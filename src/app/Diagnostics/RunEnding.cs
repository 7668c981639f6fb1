using System.Runtime.InteropServices;

namespace Buzzcut;

/// <summary>
/// What a run leaves behind as it ends (the report, the closing line), each written once, whoever ends it: the
/// frame loop as usual, or <see cref="EndNow"/> when the loop cannot get there (the display went away under it,
/// or it is stuck in the window system after a stop signal). The report and the line share one gate, so the two
/// ways never write both or half.
/// </summary>
public sealed class RunEnding
{
    private readonly object gate = new();
    private readonly string? reportPath;
    private readonly FrameStats stats;
    private readonly RunHealth health;
    private readonly Action<int> exit;
    private bool reportWritten;
    private bool closingSaid;
    private int ending;

    /// <param name="exit">Ends the process with a code; by default at once, without the exit hooks of the native libraries.</param>
    public RunEnding(string? reportPath, FrameStats stats, RunHealth health, Action<int>? exit = null)
    {
        this.reportPath = reportPath;
        this.stats = stats;
        this.health = health;
        this.exit = exit ?? ExitAtOnce;
    }

    /// <summary>The log file, closed by <see cref="EndNow"/> so its last lines reach the disk.</summary>
    public FileLogSink? FileLog { get; set; }

    /// <summary>Writes the report once, if one was asked for; false when it could not be written.</summary>
    public bool WriteReport()
    {
        if (reportPath is null) return true;
        lock (gate)
        {
            if (reportWritten) return true;
            reportWritten = true;
            return RunReport.TryWrite(reportPath, stats, Debug.ExceptionCount, health);
        }
    }

    /// <summary>Prints the run's closing line on standard error, once.</summary>
    public void SayClosing(string line)
    {
        lock (gate)
        {
            if (closingSaid) return;
            closingSaid = true;
        }
        Console.Error.WriteLine(line);
    }

    /// <summary>
    /// Ends the run now, from wherever it stands: one log line, the application's quit (the stored settings are
    /// saved), the report, the closing line and the log file, then the process ends with <paramref name="exitCode"/>.
    /// Each step is on its own, so one that fails leaves the others. A second caller waits for the first to end
    /// the process.
    /// </summary>
    public void EndNow(int exitCode, string reason, string logLine)
    {
        if (Interlocked.Exchange(ref ending, 1) != 0)
        {
            Thread.Sleep(Timeout.Infinite);
            return;
        }
        Step(() => Debug.Log(logLine));
        Step(() => Application.Quit(exitCode, reason));
        Step(() => WriteReportWithin(TimeSpan.FromSeconds(2)));
        Step(() => SayClosing("Buzzcut: the run stopped: " + reason));
        Step(() => FileLog?.Dispose());
        exit(exitCode);
    }

    /// <summary>The report, unless the frame loop is writing it right now and does not finish in time.</summary>
    private void WriteReportWithin(TimeSpan patience)
    {
        if (!Monitor.TryEnter(gate, patience)) return;
        try
        {
            WriteReport();
        }
        finally
        {
            Monitor.Exit(gate);
        }
    }

    private static void Step(Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Buzzcut: while ending: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Ends the process without running exit hooks: the native window and graphics libraries would try to talk to
    /// a display that is gone or frozen, and hang or fail there. Everything to keep was written above.
    /// </summary>
    private static void ExitAtOnce(int code)
    {
        if (OperatingSystem.IsWindows()) Environment.Exit(code);
        else ExitNow(code);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void ExitNow(int code);
}
