namespace StageProof;

/// <summary>One stage proven: the careful bot's level and the careless bot's levels on it.</summary>
public sealed record StageProofResult(StageFacts Stage, LevelOutcome Careful, IReadOnlyList<LevelOutcome> Careless)
{
    public int Hairs => Careful.MaxHairs;

    /// <summary>Share of the careless levels lost, 0 to 1.</summary>
    public double CarelessLossRate => Careless.Count == 0 ? 0 : Careless.Count(l => !l.Won) / (double)Careless.Count;
}
