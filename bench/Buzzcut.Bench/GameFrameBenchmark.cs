/*
 * Steps an autoplay session until enough steady frames are collected, then prints what a frame
 * costs by phase. Each steady frame fills the same index in a set of parallel arrays and adds to
 * running sums of draw counts; the arrays are cut to the measured length before Mean and Q reduce
 * them. Garbage and collection figures come from the session's Stats instead of this loop. Scene
 * and HUD figures exist for window runs only.
 */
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
        // The first three arguments are read by AutoplaySession; only the frame count is taken
        // here.
        var frames = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 3_000;
        using var session = new AutoplaySession(args);
        var window = session.Window;

        // Sized up front, so recording a frame allocates no storage between steps.
        var total = new double[frames];
        var update = new double[frames];
        var ui = new double[frames];
        var render = new double[frames];
        var wall = new double[frames];
        var gather = new double[frames];
        var submit = new double[frames];
        var collect = new double[frames];
        long culled = 0;
        // Null headless, as is hud, so their blocks are skipped and the pass arrays stay at zero.
        var scene = session.ScenePass;
        // Fetched once and read after every step, which relies on the pass keeping the same list
        // object.
        var hud = session.UiPass?.DrawList;
        // What each pass sends to the GPU a frame: HUD entries, vertices, indices, draws; what the immediate path sent; scene draws and triangles.
        double hudEntries = 0, hudVertices = 0, hudIndices = 0, hudDraws = 0, oldVertices = 0, oldDraws = 0, oldCalls = 0, sceneDraws = 0, sceneTriangles = 0;
        var measured = 0;
        // At most 20 steps per wanted frame, 60,000 by default, so the loop ends even if steady
        // play is rare.
        for (var guard = 0; measured < frames && guard < frames * 20; guard++)
        {
            if (!session.Step(out var steady)) break;
            // A result screen that does not go on ends the run.
            if (session.FramesSinceSteady > 1_200 && measured > 0) break;
            if (!steady) continue;
            // Must be read before the next Step, since it describes the latest frame.
            var p = EngineLoop.LastPhaseTimes;
            total[measured] = p.total;
            update[measured] = p.update;
            ui[measured] = p.ui;
            render[measured] = p.render;
            // Time around the whole host frame, buffer swap included, whereas total holds the
            // loop's own phase figure.
            wall[measured] = session.LastFrameMs;
            if (scene is not null)
            {
                gather[measured] = scene.GatherMsLastFrame;
                submit[measured] = scene.SubmitMsLastFrame;
                collect[measured] = scene.CollectMsLastFrame;
                culled += scene.CulledLastFrame;
                sceneDraws += scene.DrawCallsLastFrame;
                sceneTriangles += scene.TrianglesLastFrame;
            }
            if (hud is not null)
            {
                hudEntries += hud.QuadCount;
                hudVertices += hud.SubmittedVertices;
                hudIndices += hud.SubmittedIndices;
                hudDraws += hud.SubmittedDraws;
                // Worked out from the same list as the figures above, so both paths are compared
                // over the same frames.
                var (v, d, c) = ImmediateHud.Counts(hud);
                oldVertices += v;
                oldDraws += d;
                oldCalls += c;
            }
            measured++;
        }
        // Read before the report and its forced collection add work of their own.
        var peakMb = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var hairs = session.Hairs;
        // A run can end early, and unused slots would count as zeros: with 1,000 of 3,000 slots
        // filled, the median would come out as 0.
        Array.Resize(ref total, measured);
        Array.Resize(ref update, measured);
        Array.Resize(ref ui, measured);
        Array.Resize(ref render, measured);
        Array.Resize(ref wall, measured);
        Array.Resize(ref gather, measured);
        Array.Resize(ref submit, measured);
        Array.Resize(ref collect, measured);

        var what = session.What;
        Console.WriteLine($"{what}, {(window ? "window 540x960" : "headless")}, {measured} frames of steady play, first level playing after {session.FirstLevelSeconds:F2} s");
        Console.WriteLine();
        // Throws when no steady frame was reached, so no table of zeros follows.
        session.RequirePlay();
        var stats = session.Stats;
        Console.WriteLine("| run | hairs | frames | work median ms | work p99 ms | whole frame median / p99 ms | update mean / p99 | ui mean / p99 | render mean / p99 | B / frame | allocating frames | largest frame B | GC 0/1/2 | peak MB |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {what} {(window ? "window" : "headless")} | {hairs} | {measured} | {Q(total, 0.5):F3} | {Q(total, 0.99):F3} | {Q(wall, 0.5):F3} / {Q(wall, 0.99):F3} | {Mean(update):F3} / {Q(update, 0.99):F3} | {Mean(ui):F3} / {Q(ui, 0.99):F3} | {Mean(render):F3} / {Q(render, 0.99):F3} | {stats.PlayAllocBytesPerFrame ?? 0:F1} | {stats.PlayAllocatingFrames} | {stats.PlayMaxFrameAllocated} | {stats.PlayCollections[0]}/{stats.PlayCollections[1]}/{stats.PlayCollections[2]} | {peakMb:F0} |"));
        Console.WriteLine();
        Console.WriteLine("Garbage and collections are counted over every steady play frame of the run, as the report's play block counts them.");
        // A snapshot of the last collection before this point. The forced collection in the next
        // statement comes later, so the live size and the heap size describe different moments.
        var info = GC.GetGCMemoryInfo();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Managed heap: {GC.GetTotalMemory(true) / (1024.0 * 1024.0):F1} MB live after a full collection, {info.HeapSizeBytes / (1024.0 * 1024.0):F1} MB heap, {info.TotalCommittedBytes / (1024.0 * 1024.0):F1} MB committed; peak working set {peakMb:F0} MB."));
        if (scene is not null)
        {
            Console.WriteLine();
            // The grid's walk is part of gather, so the two must not be added. The filed and
            // per-frame counts are the state at the end, not means.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"scene pass: gather mean / p99 {Mean(gather):F3} / {Q(gather, 0.99):F3} ms (of it the grid's walk {Mean(collect):F3} ms), submit mean / p99 {Mean(submit):F3} / {Q(submit, 0.99):F3} ms, culled renderers per frame {(measured == 0 ? 0 : culled / (double)measured):F0}, at the end {RenderWorld.StaticGridCounts.filed} filed / {RenderWorld.StaticGridCounts.perFrame} per-frame renderers"));
            // Keeps the divisions below valid at zero frames. The sums are doubles, so 4,500 draws
            // over 3,000 frames print as 1.5.
            var n = Math.Max(1, measured);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"submitted per frame (means): scene {sceneDraws / n:F1} draw calls, {sceneTriangles / n:F0} triangles; HUD {hudEntries / n:F0} quads and triangles as {hudVertices / n:F0} vertices, {hudIndices / n:F0} indices, {hudDraws / n:F1} draw calls, where the immediate path sent {oldVertices / n:F0} vertices in {oldDraws / n:F1} draw calls through {oldCalls / n:F0} native calls"));
        }
    }

    private static double Mean(double[] v) => AutoplaySession.Mean(v);

    /// <summary>
    /// Quantile sorts a copy, so the array keeps its frame order, and it picks a measured value
    /// without interpolating: 3,000 values at q = 0.5 give sorted index 1499.
    /// </summary>
    private static double Q(double[] v, double q) => AutoplaySession.Quantile(v, q);
}
