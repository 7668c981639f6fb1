namespace Buzzcut;

/// <summary>
/// The terminal of a --benchmark run: every line as the console shows it, except the frame-rate benchmark's own
/// start, done and average lines, which it logs at error level. The log file keeps those as written; the terminal
/// gets the benchmark's plain result line from <see cref="BenchmarkRun"/> instead, so a finished benchmark does not
/// read as three errors.
/// </summary>
public sealed class BenchmarkConsole(ILogSink console) : ILogSink
{
    /// <summary>The benchmark's start line, the done line and the prefix of its average line, as it logs them.</summary>
    public static readonly string[] BenchmarkerLines = ["BenchMark Start", "BenchMark Done"];

    public const string AverageLinePrefix = "平均FPS :";

    public static bool IsBenchmarkerLine(LogType type, string message) =>
        type == LogType.Error && (Array.IndexOf(BenchmarkerLines, message) >= 0 || message.StartsWith(AverageLinePrefix, StringComparison.Ordinal));

    public void Write(LogType type, string message, Object? context)
    {
        if (!IsBenchmarkerLine(type, message)) console.Write(type, message, context);
    }

    public void WriteNotice(LogType type, string message, Object? context) => console.WriteNotice(type, message, context);
}
