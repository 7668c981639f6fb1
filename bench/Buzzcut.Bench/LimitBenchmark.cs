using System.Diagnostics;
using System.Globalization;
using Engine.Desktop;

namespace Buzzcut.Bench;

/// <summary>
/// The game against the machine's limit: the game runs in its window under autoplay (cap lifted); every other
/// steady play frame its scene and UI passes record their draw lists (those frames are not timed), and the frames
/// between are timed (nothing recorded). After each block a plain Raylib program in its own process and window
/// (<see cref="PlainReplayBenchmark"/>) draws exactly the recorded frames three times: geometry only, with the
/// game's shading, and with shading and the HUD, so both sides are measured in the same minutes of the machine and
/// each layer of ours is held against plain Raylib doing the same drawing. The first block of each side is warm-up;
/// the table gives the game, each replay layer and their ratio for the whole frame (median, p99), the first drawn
/// frame and peak memory.
/// Args: stage INDEX (0-based) | stress HAIRS, measured blocks (default 4), frames per block (default 300), and
/// optionally a folder where the first measured frame is saved twice, as the game drew it and as the replay did.
/// </summary>
public sealed class LimitBenchmark : IBenchmark
{
    public string Name => "limit";

    public string Description => "window: the game vs a plain Raylib replay of its own scene draw list, interleaved; ratio table";

    public void Run(string[] args)
    {
        var blocks = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 4;
        var perBlock = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 300;
        var sessionArgs = new[] { "window", args.Length > 0 ? args[0] : "stage", args.Length > 1 ? args[1] : "11" };
        var shots = args.Length > 4 ? Path.GetFullPath(args[4]) : null;
        var recording = Path.Combine(Path.GetTempPath(), $"buzzcut-drawlist-{Environment.ProcessId}.bin");

        var game = new List<double>();
        var plain = Layers.ToDictionary(l => l, _ => new List<double>());
        var hudBuild = new List<double>();
        var hudSubmit = new List<double>();
        var gameWork = new List<double>();
        var gather = new List<double>();
        var submit = new List<double>();
        var collect = new List<double>();
        long culled = 0;
        long triangles = 0;
        var garbage = "";
        var peakGame = 0.0;
        var peakPlain = 0.0;
        double firstGame;
        string what;
        var hairs = 0;
        var reached = 0;

        using (var session = new AutoplaySession(sessionArgs))
        {
            what = session.What;
            var scene = session.ScenePass ?? throw new InvalidOperationException("The limit case needs a window.");
            var ui = session.UiPass ?? throw new InvalidOperationException("The limit case needs the UI pass.");
            Process? child = null;
            DrawListRecorder? recorder = null;
            try
            {
                for (var block = 0; block <= blocks; block++)
                {
                    var warm = block == 0;
                    using (var file = File.Create(recording))
                    {
                        if (recorder is null) recorder = new DrawListRecorder(file);
                        else recorder.Restart(file);
                        if (block == 1 && shots is not null)
                        {
                            Directory.CreateDirectory(shots);
                            session.RequestScreenshot(Path.Combine(shots, "game.png"));
                            child?.StandardInput.WriteLine("shot " + Path.Combine(shots, "plain.png"));
                        }
                        var timed = 0;
                        var recordNext = true;
                        while (recorder.Frames < perBlock || timed < perBlock)
                        {
                            // Recorded and timed frames alternate, so the recorder's copying never lands in a timed frame.
                            var record = recordNext && recorder.Frames < perBlock || timed >= perBlock;
                            scene.Recorder = record ? recorder : null;
                            ui.Recorder = scene.Recorder;
                            var ok = session.Step(out var steady);
                            scene.Recorder = null;
                            ui.Recorder = null;
                            if (!ok || session.FramesSinceSteady > 1_200) break;
                            if (record)
                            {
                                if (steady) recorder.Commit();
                                else recorder.Discard();
                            }
                            if (!steady) continue;
                            recordNext = !record;
                            if (record) continue;
                            timed++;
                            if (warm) continue;
                            game.Add(session.LastFrameMs);
                            gameWork.Add(EngineLoop.LastPhaseTimes.total);
                            gather.Add(scene.GatherMsLastFrame);
                            submit.Add(scene.SubmitMsLastFrame);
                            collect.Add(scene.CollectMsLastFrame);
                            culled += scene.CulledLastFrame;
                            hudBuild.Add(ui.BuildMsLastFrame);
                            hudSubmit.Add(ui.SubmitMsLastFrame);
                            triangles += scene.TrianglesLastFrame;
                        }
                        var complete = recorder.Frames >= perBlock && timed >= perBlock;
                        // Let go of the file before it closes; the frame buffer stays for the next block.
                        recorder.Restart(Stream.Null);
                        if (!complete) break;
                    }
                    child ??= StartReplay();
                    var medians = new List<string>();
                    // The layers take turns going first, so the machine's drift over a block does not favour one of them.
                    for (var k = 0; k < Layers.Length; k++)
                    {
                        var layer = Layers[(k + block) % Layers.Length];
                        child.StandardInput.WriteLine($"play {recording} {layer}");
                        var times = Expect(child, "frames").Split(' ', StringSplitOptions.RemoveEmptyEntries)
                            .Select(t => double.Parse(t, CultureInfo.InvariantCulture)).ToList();
                        if (!warm) plain[layer].AddRange(times);
                        medians.Add(string.Create(CultureInfo.InvariantCulture, $"{layer} {AutoplaySession.Quantile(times, 0.5):F2}"));
                    }
                    reached = block;
                    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                        $"block {block}{(warm ? " (warm-up)" : "")}: game median {AutoplaySession.Quantile(game.TakeLast(perBlock).ToList(), 0.5):F2} ms, plain medians {string.Join(", ", medians)} ms"));
                }
                hairs = session.Hairs;
                if (child is not null)
                {
                    child.StandardInput.WriteLine("quit");
                    peakPlain = double.Parse(Expect(child, "peak"), CultureInfo.InvariantCulture);
                    child.WaitForExit(10_000);
                }
            }
            finally
            {
                recorder?.Dispose();
                if (child is { HasExited: false }) child.Kill();
                child?.Dispose();
                File.Delete(recording);
            }
            firstGame = session.FirstFrameMs;
            garbage = session.PlayGarbage;
            peakGame = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        }

        MeasuredNothingException.Unless(reached > 0 && game.Count > 0,
            $"{reached} measured blocks and {game.Count} timed game frames: steady play was not reached or did not last a block");
        var ownPeak = OwnProcessPeak(sessionArgs);
        var n = game.Count;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{what}, window 540x960, {hairs} hairs, {reached} measured blocks of {perBlock} steady play frames after one warm-up block, each followed by the plain replay of the same frames; {(n == 0 ? 0 : triangles / (double)n):F0} scene triangles per frame"));
        Console.WriteLine();
        Console.WriteLine("| measurement | game | plain Raylib, geometry only | ratio | plain, with our shading | ratio | plain, shading and HUD | ratio |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|");
        LayerRow($"{what}, whole frame median (swap included)", 0.5);
        LayerRow($"{what}, whole frame p99", 0.99);
        Console.WriteLine();
        Console.WriteLine("| measurement | game | plain Raylib | ratio |");
        Console.WriteLine("|---|---:|---:|---:|");
        Row("first drawn frame (process start to end of frame)", firstGame, firstPlain, "ms");
        Row("peak memory (working set), the game's own process: same stage, autoplay, 600 frames", ownPeak, peakPlain, "MB");
        Row("peak memory (working set), this bench process hosting the game", peakGame, peakPlain, "MB");
        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"game: work median {AutoplaySession.Quantile(gameWork, 0.5):F3} ms, scene gather mean {Avg(gather):F3} ms (grid walk {Avg(collect):F3} ms), submit mean {Avg(submit):F3} ms, HUD build mean {Avg(hudBuild):F3} ms, HUD submit mean {Avg(hudSubmit):F3} ms, culled per frame {(n == 0 ? 0 : culled / n)}, frames over 16.7 ms {game.Count(t => t > 1000.0 / 60)} of {n}"));
        Console.WriteLine();
        Console.WriteLine("Steady play (as the report counts it, warm-up block included; the recorder's own buffers count too, so read garbage from game-frames): " + garbage);

        void LayerRow(string name, double q)
        {
            var g = AutoplaySession.Quantile(game, q);
            var cells = string.Join(" | ", Layers.Select(l =>
            {
                var p = AutoplaySession.Quantile(plain[l], q);
                return string.Create(CultureInfo.InvariantCulture, $"{p:F2} ms | {(p > 0 ? g / p : 0):F2}×");
            }));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {g:F2} ms | {cells} |"));
        }
    }

    /// <summary>The replay's layers, each drawn from the same recording: geometry only, with shading, with shading and HUD.</summary>
    private static readonly string[] Layers = ["geometry", "shaded", "hud"];

    private static double Avg(List<double> v) => v.Count == 0 ? 0 : v.Average();


    private static void Row(string name, double game, double plain, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {game:F1} {unit} | {plain:F1} {unit} | {(plain > 0 ? game / plain : 0):F2}× |"));

    /// <summary>The plain program's first frame, from the line it sends after drawing it.</summary>
    private double firstPlain = double.NaN;

    /// <summary>
    /// The game's own executable on the same stage in a window (autoplay, 600 frames): its report's peak working set,
    /// the figure a player's machine sees, without this bench's code, lists and recorder. NaN when it cannot run.
    /// </summary>
    private static double OwnProcessPeak(string[] sessionArgs)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Buzzcut.exe" : "Buzzcut");
        if (!File.Exists(exe)) return double.NaN;
        var dir = Path.Combine(Path.GetTempPath(), $"buzzcut-limit-own-{Environment.ProcessId}");
        var report = Path.Combine(dir, "report.json");
        // Its console lines would land in this case's table: standard output is read and dropped.
        var info = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "--autoplay", "--ads", "fill=0", "--frames", "600", "--data-dir", dir, "--report", report }) info.ArgumentList.Add(a);
        if (sessionArgs[1] == "stress")
        {
            info.ArgumentList.Add("--stress-hairs");
            info.ArgumentList.Add(sessionArgs[2]);
        }
        else
        {
            info.ArgumentList.Add("--stage");
            info.ArgumentList.Add((int.Parse(sessionArgs[2], CultureInfo.InvariantCulture) + 1).ToString(CultureInfo.InvariantCulture));
        }
        try
        {
            using (var p = Process.Start(info))
            {
                if (p is null) return double.NaN;
                p.StandardOutput.ReadToEnd();
                p.WaitForExit();
            }
            using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
            return json.RootElement.GetProperty("peak_working_set_mb").GetDouble();
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return double.NaN;
        }
        finally
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static Process StartReplay()
    {
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        // Run as `dotnet Buzzcut.Bench.dll`, the child needs the assembly named first.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") info.ArgumentList.Add(typeof(LimitBenchmark).Assembly.Location);
        info.ArgumentList.Add("plain-replay");
        info.ArgumentList.Add(Screen.width.ToString(CultureInfo.InvariantCulture));
        info.ArgumentList.Add(Screen.height.ToString(CultureInfo.InvariantCulture));
        var child = Process.Start(info) ?? throw new InvalidOperationException("The plain replay could not be started.");
        child.StandardInput.AutoFlush = true;
        return child;
    }

    /// <summary>Reads the child's lines up to the one starting with <paramref name="key"/>; returns the text after it.</summary>
    private string Expect(Process child, string key)
    {
        string? line;
        while ((line = child.StandardOutput.ReadLine()) is not null)
        {
            if (line.StartsWith("first ", StringComparison.Ordinal))
            {
                firstPlain = double.Parse(line[6..], CultureInfo.InvariantCulture);
                continue;
            }
            if (line == key) return "";
            if (line.StartsWith(key + " ", StringComparison.Ordinal)) return line[(key.Length + 1)..];
        }
        throw new InvalidOperationException($"The plain replay ended before answering '{key}'.");
    }
}
