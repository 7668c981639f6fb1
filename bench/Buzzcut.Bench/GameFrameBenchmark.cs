using System.Diagnostics;
using System.Globalization;
using BriskoGames.Ludexa;
using Engine;

namespace Buzzcut.Bench;

/// <summary>
/// The real game under autoplay, one stage played over and over: frame work split into update, UI and render,
/// the rest of the frame (buffer swap, where the software rasteriser finishes the frame), bytes allocated and
/// collections, over steady play only (level start-ups and result screens are skipped). The frame-rate cap is
/// lifted, so the figures are the work a frame costs, not the wait for the next one.
/// Args: window|headless, stage INDEX (0-based) or stress HAIRS, measured frames.
/// </summary>
public sealed class GameFrameBenchmark : IBenchmark
{
    public string Name => "game-frames";

    public string Description => "the game under autoplay on one stage (authored or --stress-hairs): frame work by phase, alloc, GC, memory";

    public void Run(string[] args)
    {
        var window = args.Length == 0 || args[0] != "headless";
        var stress = args.Length > 1 && args[1] == "stress";
        var amount = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : stress ? 20_000 : 11;
        var frames = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 3_000;
        var stageIndex = stress ? 0 : amount;

        var dataDir = Path.Combine(Path.GetTempPath(), "buzzcut-bench-" + Environment.ProcessId);
        var argv = new List<string> { "--autoplay", "--data-dir", dataDir };
        if (!window) argv.Add("--headless");
        if (stress) argv.AddRange(["--stress-hairs", amount.ToString(CultureInfo.InvariantCulture)]);
        var options = AppOptions.Parse(argv);

        var started = Stopwatch.GetTimestamp();
        using var host = GameHost.Create(options, dataDir, []);
        SceneCatalog.RegisterAll(GameSetup.Configure(options), options.AutoplaySettings);
        PlayerPrefs.SetInt(MainGamePlayData.LevelKey, stageIndex);
        SceneManager.LoadScene(SceneCatalog.DefaultScene);

        var total = new double[frames];
        var update = new double[frames];
        var ui = new double[frames];
        var render = new double[frames];
        var wall = new double[frames];
        var gather = new double[frames];
        var submit = new double[frames];
        long culled = 0;
        var scene = (host as Engine.Desktop.DesktopHost)?.ScenePass;
        var measured = 0;
        var streak = 0;
        long allocated = 0;
        var allocatingFrames = 0;
        var gcBefore = new int[3];
        var gcDuring = new int[3];
        var levelStartMs = 0.0;
        var lastMeasuredAt = 0;
        for (var guard = 0; measured < frames && guard < frames * 20; guard++)
        {
            var data = ApplicationController.Instance is { } app && Engine.Object.IsAlive(app)
                ? app.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()
                : null;
            // Between levels the next one is sent back to the stage under test.
            if (data is not null && data.gameProgressState != MainGamePlayData.GameProgressState.InProgress) data.currentStageIndex = stageIndex;
            Application.targetFrameRate = -1;
            var inPlayBefore = PlayProbe.LevelInProgress;
            for (var g = 0; g < 3; g++) gcBefore[g] = GC.CollectionCount(g);
            var t0 = Stopwatch.GetTimestamp();
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            if (!host.Frame()) break;
            var a = GC.GetAllocatedBytesForCurrentThread() - a0;
            var ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            streak = inPlayBefore && PlayProbe.LevelInProgress ? streak + 1 : 0;
            if (streak == 1 && levelStartMs == 0) levelStartMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            if (guard % 500 == 499) Console.Error.WriteLine($"frame {guard + 1}: {measured} measured, last {ms:F1} ms, level running: {inPlayBefore}, state {ApplicationController.Instance?.CurrentGameState}, outcome {data?.gameProgressState}");
            // A result screen that does not go on (the window's ad overlay waits for real time) ends the run.
            if (guard - lastMeasuredAt > 1_200 && measured > 0) break;
            if (streak <= PlayProbe.LevelStartFrames) continue;
            lastMeasuredAt = guard;
            var p = EngineLoop.LastPhaseTimes;
            total[measured] = p.total;
            update[measured] = p.update;
            ui[measured] = p.ui;
            render[measured] = p.render;
            wall[measured] = ms;
            if (scene is not null)
            {
                gather[measured] = scene.GatherMsLastFrame;
                submit[measured] = scene.SubmitMsLastFrame;
                culled += scene.CulledLastFrame;
            }
            measured++;
            allocated += a;
            if (a > 0) allocatingFrames++;
            for (var g = 0; g < 3; g++) gcDuring[g] += GC.CollectionCount(g) - gcBefore[g];
        }
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var hairs = HairCount();
        Array.Resize(ref total, measured);
        Array.Resize(ref update, measured);
        Array.Resize(ref ui, measured);
        Array.Resize(ref render, measured);
        Array.Resize(ref wall, measured);
        Array.Resize(ref gather, measured);
        Array.Resize(ref submit, measured);

        var what = stress ? $"stress {amount} hairs" : $"stage {stageIndex + 1}";
        Console.WriteLine($"{what}, {(window ? "window 540x960" : "headless")}, {measured} frames of steady play, first level playing after {levelStartMs / 1000.0:F2} s");
        Console.WriteLine();
        Console.WriteLine("| run | hairs | frames | work median ms | work p99 ms | whole frame median / p99 ms | update mean / p99 | ui mean / p99 | render mean / p99 | B / frame | allocating frames | GC 0/1/2 | peak MB |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {what} {(window ? "window" : "headless")} | {hairs} | {measured} | {Q(total, 0.5):F3} | {Q(total, 0.99):F3} | {Q(wall, 0.5):F3} / {Q(wall, 0.99):F3} | {Mean(update):F3} / {Q(update, 0.99):F3} | {Mean(ui):F3} / {Q(ui, 0.99):F3} | {Mean(render):F3} / {Q(render, 0.99):F3} | {(measured == 0 ? 0 : allocated / (double)measured):F1} | {allocatingFrames} | {gcDuring[0]}/{gcDuring[1]}/{gcDuring[2]} | {peakMb:F0} |"));
        if (scene is not null)
        {
            Console.WriteLine();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"scene pass: gather mean / p99 {Mean(gather):F3} / {Q(gather, 0.99):F3} ms, submit mean / p99 {Mean(submit):F3} / {Q(submit, 0.99):F3} ms, culled renderers per frame {(measured == 0 ? 0 : culled / (double)measured):F0}, at the end {RenderWorld.StaticGridCounts.filed} filed / {RenderWorld.StaticGridCounts.perFrame} per-frame renderers"));
        }
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
        }
    }

    private static int HairCount()
    {
        var app = ApplicationController.Instance;
        if (app is null || !Engine.Object.IsAlive(app)) return 0;
        var data = app.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>();
        return data?.maximumScore ?? 0;
    }

    private static double Mean(double[] v) => v.Length == 0 ? 0 : v.Average();

    private static double Q(double[] v, double q)
    {
        if (v.Length == 0) return 0;
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[Math.Min(s.Length - 1, Math.Max(0, (int)Math.Ceiling(s.Length * q) - 1))];
    }
}
