using BriskoGames;

namespace Buzzcut;

/// <summary>With --benchmark, measures the average frame rate for the given seconds and then ends the run.</summary>
public sealed class BenchmarkRun : MonoBehaviour
{
    /// <summary>The quit reason of a run the benchmark ended; such a run ends early on purpose.</summary>
    public const string DoneReason = "the benchmark is done";

    public int seconds = 10;

    private void Start() => Benchmarker.Instance.StarBenchmark(seconds, fps =>
    {
        Debug.Log($"Average frame rate over {seconds} s: {fps:F1} frames per second");
        Application.Quit(0, DoneReason);
    });
}
