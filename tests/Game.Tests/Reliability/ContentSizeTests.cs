using System.Text.Json.Nodes;

namespace Game.Tests.Reliability;

/// <summary>
/// Content too big to build in reasonable time is refused with exit code 3 naming file and field; memory that runs
/// out while a stage builds ends the run with a message instead of a hang.
/// </summary>
public sealed class ContentSizeTests : IDisposable
{
    // 12,000 hairs: 200 rows 0.05 apart by 60 columns 0.5 degrees apart.
    private const string BigPatch = "{\"patch\": {\"z\": 1, \"angle\": 0, \"rows\": 200, \"cols\": 60, \"dz\": 0.05, \"dAngle\": 0.5}}";
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(5, 1, "stages[0].hairGroups", "a stage holds at most 50000")]
    [InlineData(4, 3, "stages[2].hairGroups", "all stages together hold at most 100000")]
    public void Too_many_hairs_stop_the_run_naming_the_stage(int patchesPerStage, int stages, string field, string problem)
    {
        var path = run.ContentFile("stages.json");
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        for (var s = 0; s < stages; s++)
        {
            root["stages"]![s]!["hairGroups"] = JsonNode.Parse("[" + string.Join(",", Enumerable.Repeat(BigPatch, patchesPerStage)) + "]");
        }
        File.WriteAllText(path, root.ToJsonString());

        var code = run.Run("--frames", "5");

        Assert.True(code == 3, $"exit code {code}: {run.Output}");
        var line = Assert.Single(run.OutputLines);
        Assert.StartsWith($"Buzzcut: bad content in stages.json: {field}", line);
        Assert.Contains(problem, line);
    }

    [Fact]
    public async Task Memory_running_out_while_the_game_builds_ends_the_run_with_a_message()
    {
        if (!OperatingSystem.IsLinux()) return;
        // 128 MiB of managed heap: the stress stage's 50,000 hairs need about three times that.
        using var p = new GameProcess(
            ["--headless", "--autoplay", "--frames", "3000", "--stress-hairs", "50000", "--data-dir", run.DataDir, "--content", run.ContentDir],
            new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x8000000" });
        var ended = await p.WaitAsync(TimeSpan.FromSeconds(120));

        Assert.True(ended, "the run hung after running out of memory");
        Assert.NotEqual(0, p.ExitCode);
        var errors = await p.StandardError;
        var last = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Assert.StartsWith("Buzzcut: the run stopped: ", last);
        Assert.EndsWith("out of memory", last.Replace("; the game cannot go on", ""));
    }
}
