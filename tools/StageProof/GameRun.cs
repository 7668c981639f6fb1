/*
 * Plays one stage in a separate game process and turns the JSON report it leaves into LevelOutcome
 * records. PlayAsync makes a temporary folder for the run, starts the game, waits for it under a
 * time limit, and reads the report only after a zero exit code. A hang or a failed exit becomes an
 * exception naming the stage, which the main program collects. The folder is deleted however the
 * run ends.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace StageProof;

/// <summary>Runs the game's executable headless on one stage, with the bot or with no input, and reads back the levels it played.</summary>
public static class GameRun
{
    /// <summary>A run that takes longer than this has hung.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    public static async Task<List<LevelOutcome>> PlayAsync(ProofOptions options, int stage, int levels, int seed, Player player)
    {
        // Process id, stage and player together keep parallel runs from sharing a data folder or
        // overwriting each other's report.
        var dir = Path.Combine(Path.GetTempPath(), $"stage-proof-{Environment.ProcessId}-{stage}-{player.ToString().ToLowerInvariant()}");
        Directory.CreateDirectory(dir);
        try
        {
            var report = Path.Combine(dir, "report.json");
            var args = new List<string>
            {
                "--headless", "--offline", "--stage", Text(stage), "--levels", Text(levels), "--seed", Text(seed),
                "--content", options.Content, "--data-dir", Path.Combine(dir, "data"), "--report", report,
            };
            // Idle gets neither switch, Careful gets autoplay alone, and Careless gets autoplay
            // plus the chance of overlooking obstacles.
            if (player != Player.Idle) args.Add("--autoplay");
            if (player == Player.Careless) args.AddRange(["--careless", "1", "--overlook", options.Overlook.ToString(CultureInfo.InvariantCulture)]);
            var start = new ProcessStartInfo(options.Bin) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {options.Bin}");
            // Both pipes are drained while the game runs; if one filled up, the game would block
            // on writing and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(Limit);
            try
            {
                await process.WaitForExitAsync(timeout.Token);
            }
            catch (OperationCanceledException)
            {
                // Cancelling the wait doesn't stop the game, so it is killed along with any
                // processes it started.
                process.Kill(entireProcessTree: true);
                throw new TimeoutException($"stage {stage}: the game ran longer than {Limit.TotalMinutes} minutes");
            }
            await Task.WhenAll(output, errors);
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"stage {stage}: the game exited with {process.ExitCode}: {Tail(errors.Result)}");
            }
            return ReadLevels(report);
        }
        finally
        {
            // A folder that can't be deleted must not replace the run's result or hide its
            // exception.
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static List<LevelOutcome> ReadLevels(string report)
    {
        // A report without a level list gives an empty result, but a level lacking one of the
        // fields below throws.
        var levels = JsonNode.Parse(File.ReadAllText(report))?["levels"]?.AsArray() ?? [];
        return levels.Select(l => new LevelOutcome(
            l!["won"]!.GetValue<bool>(),
            l["stars"]!.GetValue<int>(),
            l["hairs"]!.GetValue<int>(),
            l["max_hairs"]!.GetValue<int>(),
            l["seconds"]!.GetValue<float>())).ToList();
    }

    private static string Text(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps an error to one line: the last three non-empty lines, so "a", "b", "c", "d" becomes "b
    /// | c | d".
    /// </summary>
    private static string Tail(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" | ", lines.TakeLast(3));
    }
}
