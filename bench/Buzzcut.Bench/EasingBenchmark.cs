/*
 * Runs four easing operations through Measure, each cycling over the EaseStyle values, and reports
 * bytes and nanoseconds per call. Run first calls Get once per style so that first-use work stays
 * out of the figures. The finished table goes to the console and to easing.md in bench/results
 * under the repository root, replacing the previous contents.
 */
using System.Diagnostics;
using System.Numerics;

namespace Buzzcut.Bench;

/// <summary>Checks that choosing a curve and easing with it allocate nothing per call, and times them.</summary>
public sealed class EasingBenchmark : IBenchmark
{
    private const int Calls = 2_000_000;

    public string Name => "easing";

    public string Description => "EaseUtility.Get and EasedLerp: bytes allocated and ns per call";

    public void Run(string[] args)
    {
        var styles = Enum.GetValues<EaseStyle>();
        // First call per style creates its cached delegate; that is the one allowed allocation.
        foreach (var s in styles) EaseUtility.Get(s);

        var rows = new List<(string name, double bytes, double ns)>
        {
            // Static lambdas capture nothing, and each returns a float that Measure sums, so the
            // eased value is used.
            Measure("Get(style)", styles, static (s, _) => EaseUtility.Get(s) is null ? 1f : 0f),
            Measure("EasedLerp(float)", styles, static (s, t) => EaseUtility.EasedLerp(0f, 10f, t, s)),
            Measure("EasedLerp(Vector2)", styles, static (s, t) => EaseUtility.EasedLerp(Vector2.Zero, Vector2.One, t, s).X),
            Measure("EasedLerp(Vector3)", styles, static (s, t) => EaseUtility.EasedLerp(Vector3.Zero, Vector3.One, t, s).Y),
        };

        var lines = new List<string>
        {
            "# Easing allocation and speed",
            "",
            $"{Calls:N0} calls per row, cycling through all {styles.Length} styles and t in 0..1; Release build, {Environment.ProcessorCount} cores, .NET {Environment.Version}.",
            "",
            "| operation | bytes allocated per call | ns per call |",
            "|---|---|---|",
        };
        foreach (var (name, bytes, ns) in rows) lines.Add($"| {name} | {bytes:0.###} | {ns:0.0} |");
        foreach (var l in lines) Console.WriteLine(l);

        var dir = Path.Combine(FindRepoRoot(), "bench", "results");
        Directory.CreateDirectory(dir);
        File.WriteAllLines(Path.Combine(dir, "easing.md"), lines);
    }

    private static (string, double, double) Measure(string name, EaseStyle[] styles, Func<EaseStyle, float, float> op)
    {
        var sink = 0f;
        // Untimed warm-up. The remainder is taken first, so t steps through 0, 0.01 up to 1 and
        // starts again: i = 250 gives 48, then 0.48.
        for (var i = 0; i < 10_000; i++) sink += op(styles[i % styles.Length], i % 101 / 100f);
        // The Stopwatch object falls inside this span, but its few bytes spread over 2,000,000
        // calls vanish at three decimals.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Calls; i++) sink += op(styles[i % styles.Length], i % 101 / 100f);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        GC.KeepAlive(sink);
        // Milliseconds times 1e6 are nanoseconds: 10 ms over 2,000,000 calls is 5 ns.
        return (name, allocated / (double)Calls, watch.Elapsed.TotalMilliseconds * 1e6 / Calls);
    }

    /// <summary>
    /// Climbs from the program's folder to the nearest parent holding the solution file, or settles
    /// for the current directory if none does.
    /// </summary>
    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx"))) return dir.FullName;
        }
        return Directory.GetCurrentDirectory();
    }
}
