namespace Buzzcut;

/// <summary>
/// A generated stage for load tests (--stress-hairs N): N hairs in patches along a long track and 200 obstacles,
/// laid out the same way for the same N, replacing the authored stages. Themes and tuning stay the authored ones.
/// </summary>
public static class StressStage
{
    public const int Obstacles = 200;

    /// <summary>Track length per obstacle: room for the bot to steer round each one.</summary>
    public const float ObstacleSpacing = 5f;

    /// <summary>Hairs per unit of track once the track is longer than the obstacles need.</summary>
    public const float HairsPerUnit = 20f;

    private const int PatchRows = 10;
    private const int PatchCols = 10;
    private const float PatchDz = 0.5f;
    private const float PatchDAngle = 3.5f;

    public static StageLayout Generate(int hairs)
    {
        var length = MathF.Max(Obstacles * ObstacleSpacing + 40f, hairs / HairsPerUnit);
        var stage = new StageLayout { name = $"Stress {hairs}", length = length };
        // Our own small generator: the layout must not depend on, or disturb, the game's random sequence.
        var rng = (uint)hairs * 2654435761u | 1u;
        float Next()
        {
            rng ^= rng << 13;
            rng ^= rng >> 17;
            rng ^= rng << 5;
            return (rng >> 8) * (1f / 16777216f);
        }

        var perPatch = PatchRows * PatchCols;
        var patches = (hairs + perPatch - 1) / perPatch;
        var start = 8f;
        var span = length - start - 12f;
        var placed = 0;
        for (var p = 0; p < patches; p++)
        {
            var group = new HairGroupLayout();
            var z0 = start + span * p / patches;
            // Patches stay within the blade's reach (the tool rolls up to 40 degrees).
            var centre = (Next() * 2f - 1f) * 20f;
            for (var r = 0; r < PatchRows && placed < hairs; r++)
            {
                for (var c = 0; c < PatchCols && placed < hairs; c++)
                {
                    var z = MathF.Min(length, z0 + r * PatchDz);
                    group.points.Add(new Vector2(z, centre + (c - (PatchCols - 1) * 0.5f) * PatchDAngle));
                    placed++;
                }
            }
            stage.hairGroups.Add(group);
        }

        string[] kinds = ["block", "pillar", "comb"];
        for (var i = 0; i < Obstacles; i++)
        {
            stage.obstacles.Add(new ObstacleLayout
            {
                z = 20f + (length - 40f) * i / Obstacles,
                angle = (Next() * 2f - 1f) * 30f,
                span = 10f + Next() * 8f,
                height = 1.2f,
                kind = kinds[i % kinds.Length],
                pulse = i % 4 == 3,
            });
        }
        return stage;
    }

    /// <summary>The authored themes and tuning of <paramref name="authored"/> with the generated stage as the only one.</summary>
    public static GameContent Content(int hairs, GameContent authored) =>
        GameContent.Create([Generate(hairs)], authored.Themes, authored.Design);
}
