/*
 * Measures what one frame of the engine loop costs in time and allocated bytes. Run fills a
 * headless host with a root object and a thousand children, each carrying a Spinner, and starts 50
 * endless Ticker coroutines on the root's Spinner. After 300 unmeasured frames it steps the host
 * between two readings of the allocation counter, the gen-0 count and a stopwatch. The averages go
 * to the console and to a results file under the current directory.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine;

namespace Buzzcut.Bench;

/// <summary>Bytes allocated and time per frame by the engine loop with many updating components and running coroutines.</summary>
public sealed class LoopBenchmark : IBenchmark
{
    public string Name => "loop";

    public string Description => "engine loop: 1,000 updating components and 50 running coroutines, bytes and µs per frame";

    public void Run(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 5_000;
        using var host = new HeadlessHost(new HeadlessOptions { CaptureLog = false });
        var root = new GameObject("root");
        for (var i = 0; i < 1_000; i++)
        {
            var go = new GameObject("updater " + i);
            go.transform.SetParent(root.transform, false);
            go.AddComponent<Spinner>();
        }
        // The coroutines need a component to run on; this Spinner also updates, so 1,001 are added
        // in all.
        var runner = root.AddComponent<Spinner>();
        var wait = new WaitForSeconds(0.05f);
        // Even indices yield null and odd ones share a single wait, so there are 25 of each kind.
        for (var i = 0; i < 50; i++) runner.StartCoroutine(Ticker(i % 2 == 0 ? null : wait));
        host.Step(300);

        // The counter covers this thread only, so allocations made on other threads stay out of
        // the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var gen0 = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        clock.Stop();
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
        var us = clock.Elapsed.TotalMilliseconds * 1000.0 / frames;

        var table = new StringBuilder();
        table.AppendLine("| updating components | running coroutines | µs per frame | bytes allocated per frame | gen-0 collections |");
        table.AppendLine("|---:|---:|---:|---:|---:|");
        table.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"| {EngineLoop.UpdatingComponentCount:N0} | {EngineLoop.RunningCoroutineCount} | {us:F1} | {bytes:F2} | {GC.CollectionCount(0) - gen0} |"));
        table.AppendLine();
        table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"{frames:N0} frames after 300 warm-up frames; target 0 bytes per frame."));
        Console.Write(table);
        Directory.CreateDirectory("bench/results");
        File.WriteAllText(Path.Combine("bench", "results", "loop.md"),
            "# Engine loop\n\n`dotnet run -c Release --project bench/Buzzcut.Bench -- loop`\n\n" + table);
    }

    /// <summary>
    /// Yields the same object each time, so the coroutine makes no new wait object per round and
    /// never finishes.
    /// </summary>
    private static IEnumerator Ticker(object? wait)
    {
        while (true) yield return wait;
    }

    private sealed class Spinner : MonoBehaviour
    {
        private void Update() => transform.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
    }
}
