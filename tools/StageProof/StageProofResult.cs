namespace StageProof;

/// <summary>One stage proven: the careful bot's level, the careless bot's levels and the level played with no input.</summary>
public sealed record StageProofResult(StageFacts Stage, LevelOutcome Careful, IReadOnlyList<LevelOutcome> Careless, LevelOutcome Idle)
{
    public int Hairs => Careful.MaxHairs;

    /// <summary>Share of the careless levels lost, 0 to 1.</summary>
    public double CarelessLossRate => Careless.Count == 0 ? 0 : Careless.Count(l => !l.Won) / (double)Careless.Count;
}
