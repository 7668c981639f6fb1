extern alias game;

using System.Text.Json.Nodes;

namespace StageProof;

/// <summary>What the stage file says of one stage: its name, track length and obstacles, and whether it is hand-made.</summary>
public sealed record StageFacts(int Number, string Name, float Length, int Obstacles, int Moving, bool HandMade)
{
    public static List<StageFacts> Read(string contentDir)
    {
        var file = Path.Combine(contentDir, "stages.json");
        var stages = JsonNode.Parse(File.ReadAllText(file))?["stages"]?.AsArray()
            ?? throw new InvalidDataException($"{file}: no \"stages\" list");
        // An obstacle moves when its entry carries the settings of any kind of motion the game knows.
        var motionKeys = game::ObstacleMotions.Kinds.Select(k => k.Key).ToArray();
        var list = new List<StageFacts>();
        for (var i = 0; i < stages.Count; i++)
        {
            var s = stages[i]!;
            var obstacles = s["obstacles"]?.AsArray() ?? [];
            var moving = obstacles.Count(o => motionKeys.Any(k => o?[k] is not null));
            list.Add(new StageFacts(i + 1, s["name"]!.GetValue<string>(), s["length"]!.GetValue<float>(), obstacles.Count, moving,
                s["handMade"]?.GetValue<bool>() ?? false));
        }
        return list;
    }
}
