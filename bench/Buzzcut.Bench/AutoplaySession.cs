using System.Diagnostics;
using System.Globalization;
using BriskoGames.Ludexa;
using Engine;
using Engine.Desktop;

namespace Buzzcut.Bench;

/// <summary>
/// The real game under autoplay with the frame-rate cap lifted, one stage played over and over (each next level is
/// sent back to it). <see cref="Step"/> runs one frame and tells whether it was a frame of steady play: inside a
/// level, after its first <see cref="PlayProbe.LevelStartFrames"/> frames (start-ups and result screens are not).
/// Args it reads: window|headless, stage INDEX (0-based) or stress HAIRS.
/// </summary>
public sealed class AutoplaySession : IDisposable
{
    private readonly IEngineHost host;
    private readonly string dataDir;
    private readonly long started = Stopwatch.GetTimestamp();
    private int streak;

    public AutoplaySession(string[] args)
    {
        Window = args.Length == 0 || args[0] != "headless";
        Stress = args.Length > 1 && args[1] == "stress";
        Amount = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Stress ? 20_000 : 11;
        StageIndex = Stress ? 0 : Amount;

        dataDir = Path.Combine(Path.GetTempPath(), "buzzcut-bench-" + Environment.ProcessId);
        // No ads fill: a window's interstitial waits for real time and would stall the run between levels.
        var argv = new List<string> { "--autoplay", "--data-dir", dataDir, "--ads", "fill=0" };
        if (!Window) argv.Add("--headless");
        if (Stress) argv.AddRange(["--stress-hairs", Amount.ToString(CultureInfo.InvariantCulture)]);
        var options = AppOptions.Parse(argv);

        host = GameHost.Create(options, dataDir, []);
        SceneCatalog.RegisterAll(GameSetup.Configure(options), options.AutoplaySettings);
        PlayerPrefs.SetInt(MainGamePlayData.LevelKey, StageIndex);
        SceneManager.LoadScene(SceneCatalog.DefaultScene);
    }

    public bool Window { get; }

    public bool Stress { get; }

    public int Amount { get; }

    public int StageIndex { get; }

    public string What => Stress ? $"stress {Amount} hairs" : $"stage {StageIndex + 1}";

    /// <summary>The 3D pass of a window run (null headless).</summary>
    public ScenePass? ScenePass => (host as DesktopHost)?.ScenePass;

    /// <summary>The UI pass of a window run (null headless).</summary>
    public UiRenderPass? UiPass => (host as DesktopHost)?.UiPass;

    /// <summary>Milliseconds the last <see cref="Step"/> took, start to end (buffer swap included).</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Milliseconds from process start to the end of the first frame.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>Seconds from the session's start to the first frame of steady play.</summary>
    public double FirstLevelSeconds { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Frames since the last steady one (a result screen that never goes on shows here).</summary>
    public int FramesSinceSteady { get; private set; }

    public MainGamePlayData? Data => ApplicationController.Instance is { } app && Engine.Object.IsAlive(app)
        ? app.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()
        : null;

    /// <summary>Hairs on the current stage.</summary>
    public int Hairs => Data?.maximumScore ?? 0;

    /// <summary>
    /// Every frame as the game's report counts it (the same steady-play rule, allocation and collection counts), so
    /// the bench's garbage and collection figures and the report's <c>play</c> block are one measure.
    /// </summary>
    public FrameStats Stats { get; } = new();

    /// <summary>Bytes the last <see cref="Step"/> allocated on the main thread.</summary>
    public long LastFrameAllocated { get; private set; }

    private readonly int[] collections = new int[3];

    /// <summary>Runs one frame; <paramref name="steady"/> tells whether it was a frame of steady play. False once the host stops.</summary>
    public bool Step(out bool steady)
    {
        var data = Data;
        if (data is not null && data.gameProgressState != MainGamePlayData.GameProgressState.InProgress) data.currentStageIndex = StageIndex;
        Application.targetFrameRate = -1;
        var inPlayBefore = PlayProbe.LevelInProgress;
        for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g);
        var t0 = Stopwatch.GetTimestamp();
        var a0 = GC.GetAllocatedBytesForCurrentThread();
        var ok = host.Frame();
        LastFrameAllocated = GC.GetAllocatedBytesForCurrentThread() - a0;
        LastFrameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g) - collections[g];
        Frames++;
        if (Frames == 1) FirstFrameMs = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        streak = inPlayBefore && PlayProbe.LevelInProgress ? streak + 1 : 0;
        if (streak == 1 && FirstLevelSeconds == 0) FirstLevelSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        steady = ok && streak > PlayProbe.LevelStartFrames;
        Stats.Record(LastFrameMs, EngineLoop.LastPhaseTimes, LastFrameAllocated, steady, collections);
        FramesSinceSteady = steady ? 0 : FramesSinceSteady + 1;
        if (Frames % 500 == 0) Console.Error.WriteLine($"frame {Frames}: last {LastFrameMs:F1} ms, level running: {inPlayBefore}, state {ApplicationController.Instance?.CurrentGameState}, outcome {data?.gameProgressState}");
        return ok;
    }

    /// <summary>
    /// Fails the case (<see cref="MeasuredNothingException"/>) unless at least <paramref name="frames"/> frames of
    /// steady play were reached, so a run that never got past the splash, a result screen or the pause menu prints a
    /// reason, not a table of zeros.
    /// </summary>
    public void RequirePlay(int frames = 1) =>
        MeasuredNothingException.Unless(Stats.PlayFrames >= frames,
            $"{Stats.PlayFrames} frames of steady play in {Frames} frames (at least {frames} needed); state {ApplicationController.Instance?.CurrentGameState}");

    /// <summary>Adds a render pass to a window run's host (headless: nothing).</summary>
    public void AddPass(IRenderPass pass) => (host as DesktopHost)?.AddPass(pass);

    /// <summary>Saves the next drawn frame as a PNG (window runs).</summary>
    public void RequestScreenshot(string path) => host.RequestScreenshot(path);

    /// <summary>Steady play's garbage and collections, counted as the report's <c>play</c> block counts them.</summary>
    public string PlayGarbage => string.Create(CultureInfo.InvariantCulture,
        $"{Stats.PlayAllocBytesPerFrame ?? 0:F1} B / frame over {Stats.PlayFrames} steady frames, {Stats.PlayAllocatingFrames} allocating, largest {Stats.PlayMaxFrameAllocated} B, GC 0/1/2 {Stats.PlayCollections[0]}/{Stats.PlayCollections[1]}/{Stats.PlayCollections[2]}");

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    public static double Mean(double[] v) => v.Length == 0 ? 0 : v.Average();

    public static double Quantile(IReadOnlyList<double> v, double q)
    {
        if (v.Count == 0) return 0;
        var s = v.ToArray();
        Array.Sort(s);
        return s[Math.Min(s.Length - 1, Math.Max(0, (int)Math.Ceiling(s.Length * q) - 1))];
    }
}
