using System.Diagnostics;
using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Obstacles;

/// <summary>
/// The kinds of motion are one table: each carries its own look, the stage builder draws whatever look a motion's
/// settings give without knowing its kind, and the stage generator reads the same kinds from its data file.
/// </summary>
public sealed class ObstacleMotionTableTests
{
    /// <summary>The body colour of an obstacle that stands still, as the game scene makes it.</summary>
    private const string StillLit = "#7A4FD6";

    [Fact]
    public void TheGeneratorsTable_NamesTheGamesKinds_InTheSameOrder()
    {
        var rows = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "tools", "obstacle-motions.json")))!["kinds"]!.AsArray();
        Assert.Equal(ObstacleMotions.Kinds.Select(k => k.Key), rows.Select(r => r!["key"]!.GetValue<string>()));
    }

    [Fact]
    public void EveryKind_HasABodyColourOfItsOwn_NeitherTheStillNorTheSeveralColour()
    {
        var looks = ObstacleMotions.Kinds.Select(k => k.Look).ToList();
        Assert.All(looks, Assert.NotNull);
        var taken = new[] { StillLit, ObstacleMotionLook.Several.Lit, ObstacleMotionLook.Edge.Lit };
        Assert.All(looks, l => Assert.DoesNotContain(l.Lit, taken, StringComparer.OrdinalIgnoreCase));
        Assert.Equal(looks.Count, looks.Select(l => l.Lit.ToUpperInvariant()).Distinct().Count());
        Assert.Equal(looks.Count, looks.Select(l => l.Name).Distinct().Count());
    }

    [Theory]
    [InlineData(0, "Obstacle")]
    [InlineData(1, "Bobbing Obstacle")]
    [InlineData(2, "Obstacle With Several Motions")]
    public void TheBuilder_DrawsTheLookAMotionGives_AndSeveralMotionsInTheSharedColour(int motions, string body)
    {
        using var host = new HeadlessHost();
        var marked = new List<ObstacleMarkPlace>();
        var look = new ObstacleMotionLook("Bobbing Obstacle", "#3FD66B", "#1E8A3B", marked.Add);
        var stage = new StageLayout { name = "a motion the builder has never heard of", length = 40f };
        stage.hairGroups.Add(new HairGroupLayout { points = { new Vector2(5f, 0f) } });
        var obstacle = new ObstacleLayout { z = 20f, angle = 0f, span = 12f };
        for (var i = 0; i < motions; i++) obstacle.motions.Add(new TestMotion(look));
        stage.obstacles.Add(obstacle);

        var (root, data) = GameScene.BuildStageTemplates([stage]);
        var built = Assert.Single(data.data[0].GetComponentsInChildren<LoseCollider>(true)).gameObject;
        Assert.Equal(body, built.transform.Find("Body")!.GetComponentsInChildren<MeshRenderer>(true).First().sharedMaterial!.name);
        // Each motion adds its marks once, on this obstacle, in the obstacle's body colour.
        Assert.Equal(motions, marked.Count);
        Assert.All(marked, p => Assert.Same(built, p.Obstacle));
        Assert.All(marked, p => Assert.Equal(body, p.Colour.name));
        Object.Destroy(root);
    }

    [Theory]
    // A kind the table does not know: the stage is kept as it is, and named.
    [InlineData("bob", false, 0, "stage 20 kept: its obstacles carry bob (not in")]
    // A kind the table knows but the generator has no maker for: kept too, it could not write it again.
    [InlineData("bob", true, 0, "stage 20 kept: its obstacles carry bob, a motion")]
    // A kind it lays out, edited by hand on a generated stage: reported as a change.
    [InlineData("sweep", false, 1, "changed: [20]")]
    public void TheGenerator_KeepsAStageWithAKindItDoesNotMake_AndReportsAnEditOfOneItDoes(string key, bool inTable, int exit, string said)
    {
        // The generator is a Python tool for whoever edits the stages; a machine with only the SDK has nothing to run.
        if (!OnPath("python3")) return;
        using var dir = new TempFolder("stages");
        var stages = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, "stages.json")))!;
        var entry = stages["stages"]![19]!["obstacles"]![0]!.AsObject();
        entry[key] = new JsonObject { ["range"] = 9.5, ["speed"] = 20, ["phase"] = 0.5 };
        var edited = stages.ToJsonString();
        dir.Write("content/stages.json", edited);
        var table = JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "tools", "obstacle-motions.json")))!;
        if (inTable) table["kinds"]!.AsArray().Add(new JsonObject { ["key"] = key, ["travel"] = null, ["turns"] = false });
        dir.Write("tools/obstacle-motions.json", table.ToJsonString());

        var (code, output) = Generate(dir, "--check");
        Assert.Contains(said, output, StringComparison.Ordinal);
        Assert.Equal(exit, code);

        // Regenerating keeps the stage with the unknown kind, entry and all; a known kind's edit is laid out anew.
        Generate(dir);
        var after = JsonNode.Parse(File.ReadAllText(dir.File("content/stages.json")))!["stages"]![19]!["obstacles"]![0]!;
        Assert.Equal(exit == 0, JsonNode.DeepEquals(entry, after));
        Assert.Equal(0, Generate(dir, "--check").Code);
    }

    private static bool OnPath(string command) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(d => d.Length > 0 && File.Exists(Path.Combine(d, command)));

    private static (int Code, string Output) Generate(string dir, params string[] args)
    {
        var start = new ProcessStartInfo("python3", [Path.Combine(RepoPaths.Root, "tools", "make_stages.py"), .. args])
        {
            WorkingDirectory = dir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "the generator did not finish in two minutes");
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>A motion of a kind no part of the game names: it moves nothing and only brings its look.</summary>
    private sealed record TestMotion(ObstacleMotionLook Look) : IObstacleMotionSettings, IObstacleMotion
    {
        public float Travel => 0f;

        public IObstacleMotion AttachTo(GameObject obstacle, ObstacleLayout layout) => this;

        public float? AngleAfter(float seconds) => null;

        public Vector2 ReachFrom(Vector2 halfExtents) => halfExtents;
    }
}
