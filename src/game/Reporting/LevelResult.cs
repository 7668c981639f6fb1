/// <summary>The outcome of one finished level, as the run report lists it.</summary>
public sealed record LevelResult(int level, int stage, int theme, bool won, int stars, int hairs, int max_hairs);
