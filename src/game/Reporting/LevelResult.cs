/// <summary>The outcome of one finished level, as the run report lists it; <c>seconds</c> is the play time from start to outcome.</summary>
public sealed record LevelResult(int level, int stage, int theme, bool won, int stars, int hairs, int max_hairs, float seconds);
