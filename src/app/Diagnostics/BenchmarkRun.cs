using BriskoGames;

namespace Buzzcut;

/// <summary>
/// With --benchmark, measures the average frame rate for the given seconds, prints the result as one plain line on
/// standard output and then ends the run.
/// </summary>
public sealed class BenchmarkRun : MonoBehaviour
{
    /// <summary>The quit reason of a run the benchmark ended; such a run ends early on purpose.</summary>
    public const string DoneReason = "the benchmark is done";

    public int seconds = 10;

    /// <summary>Where the result line goes; the process's standard output when null.</summary>
    public TextWriter? output;

    /// <summary>The result line: "Benchmark: 59.8 frames per second on average over 10 s".</summary>
    public static string ResultLine(float fps, int seconds) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Benchmark: {fps:F1} frames per second on average over {seconds} s");

    private void Start() => Benchmarker.Instance.StarBenchmark(seconds, fps =>
    {
        Debug.Log($"Average frame rate over {seconds} s: {fps:F1} frames per second");
        (output ?? Console.Out).WriteLine(ResultLine(fps, seconds));
        Application.Quit(0, DoneReason);
    });
}
