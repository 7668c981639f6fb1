namespace StageProof;

/// <summary>One finished level as the game's report lists it.</summary>
public sealed record LevelOutcome(bool Won, int Stars, int Hairs, int MaxHairs, float Seconds);
