using System.Reflection;
using System.Text.Json.Nodes;
using Buzzcut;

namespace Game.Tests.Content;

/// <summary>
/// The stages the game builds are the stages the file describes: every hair where its group puts it (a patch's rows
/// laid forward from its start, its columns centred on its angle; a line from its first point to its last), every
/// obstacle at its place with exactly the motions its entry names, their settings, and a pulse only where asked
/// for. The expectations are read from content/stages.json itself, so a regenerated file is checked just the same.
/// </summary>
public sealed class StageShapeTests : IDisposable
{
    private const float Tolerance = 1e-3f;

    private readonly HeadlessHost host = new(new HeadlessOptions { ContentPath = RepoPaths.Content });

    public void Dispose() => host.Dispose();

    private static JsonArray FileStages() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(RepoPaths.Content, GameContent.StagesFile)))!["stages"]!.AsArray();

    private static float F(JsonNode? n, float fallback = 0f) => n is null ? fallback : n.GetValue<float>();

    /// <summary>The (z, angle) points a group of the file asks for, in the file's own terms; null for a shape this test does not know.</summary>
    private static List<Vector2>? Expected(JsonNode group)
    {
        if (group["points"] is JsonArray points) return points.Select(p => new Vector2(F(p![0]), F(p![1]))).ToList();
        if (group["patch"] is { } patch)
        {
            var (rows, cols) = (patch["rows"]!.GetValue<int>(), patch["cols"]!.GetValue<int>());
            var (dz, da) = (F(patch["dz"], 0.5f), F(patch["dAngle"], 4f));
            var list = new List<Vector2>();
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < cols; c++) list.Add(new Vector2(F(patch["z"]) + r * dz, F(patch["angle"]) + (c - (cols - 1) / 2f) * da));
            }
            return list;
        }
        if (group["line"] is { } line)
        {
            var (from, to) = (line["from"]!, line["to"]!);
            var count = line["count"]!.GetValue<int>();
            return Enumerable.Range(0, count).Select(i => Vector2.Lerp(new Vector2(F(from[0]), F(from[1])), new Vector2(F(to[0]), F(to[1])), i / (float)(count - 1))).ToList();
        }
        return null;
    }

    /// <summary>Where on the track a point of the built stage stands: its z and its angle on the scalp.</summary>
    private static Vector2 OnTrack(Transform t)
    {
        var p = t.localPosition;
        return new Vector2(p.Z, MathF.Atan2(-p.X, p.Y) * Mathf.Rad2Deg);
    }

    private static string Key(Vector2 p) => $"{MathF.Round(p.X, 2):F2} {MathF.Round(p.Y, 2):F2}";

    [Fact]
    public void Every_stage_is_built_as_the_file_lays_it_out()
    {
        var file = FileStages();
        var (_, built) = GameScene.BuildStageTemplates(GameContent.LoadStages());
        Assert.Equal(file.Count, built.data.Length);

        var checkedGroups = 0;
        for (var s = 0; s < file.Count; s++)
        {
            var where = $"stage {s + 1} \"{file[s]!["name"]}\"";
            var stage = built.data[s];
            var groups = stage.GetComponentsInChildren<HairGroup>(true);
            var fileGroups = file[s]!["hairGroups"]!.AsArray();
            Assert.Equal(fileGroups.Count, groups.Length);
            for (var g = 0; g < groups.Length; g++)
            {
                if (Expected(fileGroups[g]!) is not { } expected) continue;
                var laid = groups[g].posList.Select(OnTrack).ToList();
                // In the file's order: a patch laid backwards or mirrored puts its first hair at the other end.
                Assert.True(expected.Count == laid.Count, $"{where}, group {g + 1}: {laid.Count} hairs, the file asks for {expected.Count}");
                for (var i = 0; i < expected.Count; i++)
                {
                    Assert.True(Vector2.Distance(expected[i], laid[i]) < 0.01f, $"{where}, group {g + 1}, hair {i + 1}: at {Key(laid[i])}, the file puts it at {Key(expected[i])}");
                }
                checkedGroups++;
            }
            CheckObstacles(where, stage, file[s]!["obstacles"]?.AsArray() ?? []);
        }
        Assert.True(checkedGroups > 0, "no hair group of a known shape in the file");
    }

    private static void CheckObstacles(string where, StageController stage, JsonArray fileObstacles)
    {
        var obstacles = stage.GetComponentsInChildren<LoseCollider>(true).Select(c => c.gameObject).ToList();
        Assert.Equal(fileObstacles.Count, obstacles.Count);
        for (var o = 0; o < obstacles.Count; o++)
        {
            var entry = fileObstacles[o]!;
            var obstacle = obstacles[o];
            var what = $"{where}, obstacle {o + 1}";
            var at = OnTrack(obstacle.transform);
            Assert.True(MathF.Abs(at.X - F(entry["z"])) < Tolerance && MathF.Abs(at.Y - F(entry["angle"])) < 0.01f, $"{what}: at {Key(at)}, the file puts it at {F(entry["z"])} {F(entry["angle"])}");
            Assert.True(entry["pulse"]?.GetValue<bool>() == true == (obstacle.GetComponent<ScaleBehaviour>() is not null), $"{what}: pulses unlike the file says");

            // Each motion kind the game knows is on the obstacle exactly when its key is in the entry, set as written.
            foreach (var kind in ObstacleMotions.Kinds)
            {
                var motion = obstacle.GetComponents<MonoBehaviour>().FirstOrDefault(m => m is IObstacleMotion && ReferenceEquals(KindOf(m), kind));
                var asked = entry[kind.Key]?.AsObject();
                Assert.True((asked is not null) == (motion is not null), $"{what}: \"{kind.Key}\" {(asked is null ? "not in the file but on the obstacle" : "in the file but not on the obstacle")}");
                if (asked is null) continue;
                foreach (var (name, value) in asked)
                {
                    var field = motion!.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance);
                    Assert.True(field is not null, $"{what}: \"{kind.Key}\" has no setting \"{name}\"");
                    Assert.Equal(F(value), (float)field.GetValue(motion)!, 3);
                }
            }
        }
    }

    private static ObstacleMotionKind? KindOf(MonoBehaviour motion) =>
        motion.GetType().GetField("Kind", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) as ObstacleMotionKind;
}
