using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Buzzcut.Bench;

/// <summary>
/// How the window's frame grows with the stage: the generated stress stage at 2k, 5k, 10k, 20k and 50k hairs, each
/// run as its own <c>limit</c> case in a fresh process (the game interleaved with the plain replay), one row each:
/// scene gather, submit, HUD, the game's whole frame and its ratio to the replay with the same shading and HUD.
/// Writes the table to <c>bench/results/scaling.md</c> (when run inside the repository) and prints it.
/// Args: sizes (comma-separated, default 2000,5000,10000,20000,50000), measured blocks (default 2), frames per block (default 200).
/// </summary>
public sealed partial class ScalingBenchmark : IBenchmark
{
    public string Name => "scaling";

    public string Description => "window: limit on the stress stage at 2k..50k hairs, one process each; writes bench/results/scaling.md";

    public void Run(string[] args)
    {
        var sizes = (args.Length > 0 ? args[0] : "2000,5000,10000,20000,50000").Split(',').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToList();
        var blocks = args.Length > 1 ? args[1] : "2";
        var perBlock = args.Length > 2 ? args[2] : "200";
        var table = new StringBuilder();
        table.AppendLine("| hairs | scene triangles | gather ms (grid walk) | submit ms | HUD build / submit ms | whole frame median / p99 ms | ratio to the replay with shading and HUD, median / p99 | culled per frame |");
        table.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|");
        var load = File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "?";
        foreach (var hairs in sizes)
        {
            // A run that dies while its window opens (it happens now and then on this machine) is started again.
            var output = "";
            for (var attempt = 0; attempt < 3 && !output.Contains("whole frame median", StringComparison.Ordinal); attempt++) output = RunLimit(hairs, blocks, perBlock);
            var frame = WholeFrame().Matches(output);
            var game = GameLine().Match(output);
            var tris = Triangles().Match(output);
            if (frame.Count < 2 || !game.Success)
            {
                table.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {hairs} | the run did not finish | | | | | | |"));
                continue;
            }
            table.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"| {hairs} | {tris.Groups[1].Value} | {game.Groups["gather"].Value} ({game.Groups["collect"].Value}) | {game.Groups["submit"].Value} | {game.Groups["hb"].Value} / {game.Groups["hs"].Value} | {frame[0].Groups["game"].Value} / {frame[1].Groups["game"].Value} | {frame[0].Groups["ratio"].Value} / {frame[1].Groups["ratio"].Value} | {game.Groups["culled"].Value} |"));
            Console.Error.WriteLine($"scaling: {hairs} hairs done");
        }
        var text = new StringBuilder();
        text.AppendLine("# scaling — the window frame from 2k to 50k hairs");
        text.AppendLine();
        text.AppendLine("`xvfb-run -a -s \"-screen 0 1280x1024x24\" dotnet run -c Release --project bench/Buzzcut.Bench -- scaling` (this file is written by it).");
        text.AppendLine();
        text.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"Each row is `limit stress HAIRS {blocks} {perBlock}` in its own process: the game's timed frames (every other steady frame; the frames between are recorded) against the plain Raylib replay of the recorded ones with the game's shading and HUD. Gather, submit and HUD are the game's mean milliseconds per frame. Load average at the start: {load}; {DateTime.UtcNow:ddd d MMM HH:mm} UTC."));
        text.AppendLine();
        text.Append(table);
        Console.Write(text);
        if (FindResults() is { } results) File.WriteAllText(Path.Combine(results, "scaling.md"), text.ToString());
    }

    private static string RunLimit(int hairs, string blocks, string perBlock)
    {
        var exe = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") info.ArgumentList.Add(typeof(ScalingBenchmark).Assembly.Location);
        foreach (var a in new[] { "limit", "stress", hairs.ToString(CultureInfo.InvariantCulture), blocks, perBlock }) info.ArgumentList.Add(a);
        using var child = Process.Start(info) ?? throw new InvalidOperationException("The limit case could not be started.");
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        return output;
    }

    /// <summary>The repository's bench/results folder, found upwards from the working directory.</summary>
    private static string? FindResults()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            var results = Path.Combine(dir.FullName, "bench", "results");
            if (File.Exists(Path.Combine(dir.FullName, "Buzzcut.slnx")) && Directory.Exists(results)) return results;
        }
        return null;
    }

    [GeneratedRegex(@"^\| stress \d+ hairs, whole frame [^|]*\| (?<game>[\d.]+) ms \|[^|]*\|[^|]*\|[^|]*\|[^|]*\| [\d.]+ ms \| (?<ratio>[\d.]+)× \|", RegexOptions.Multiline)]
    private static partial Regex WholeFrame();

    [GeneratedRegex(@"scene gather mean (?<gather>[\d.]+) ms \(grid walk (?<collect>[\d.]+) ms\), submit mean (?<submit>[\d.]+) ms, HUD build mean (?<hb>[\d.]+) ms, HUD submit mean (?<hs>[\d.]+) ms, culled per frame (?<culled>\d+)")]
    private static partial Regex GameLine();

    [GeneratedRegex(@"; (\d+) scene triangles per frame")]
    private static partial Regex Triangles();
}
