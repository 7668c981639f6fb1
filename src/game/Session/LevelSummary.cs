/// <summary>
/// What the result card tells of a finished level: its number (from 1), the share of hairs shaved as a whole
/// percentage, the stars, and the stage's best share before this level with whether this one beat it.
/// </summary>
/// <param name="LevelNumber">The level's number as the play bar shows it (its stored index + 1).</param>
/// <param name="ShavedPercent">Hairs shaved over the stage's hairs, 0 to 100, rounded down so 100 means every hair.</param>
/// <param name="Stars">Stars earned, 0 to 3 (none for a loss).</param>
/// <param name="PreviousBest">The stage's stored best percentage before this level, or -1 when it had none.</param>
/// <param name="NewBest">True when this level won and beat a stored best of the stage.</param>
public readonly record struct LevelSummary(int LevelNumber, int ShavedPercent, int Stars, int PreviousBest, bool NewBest)
{
    /// <summary>The whole percentage of <paramref name="score"/> over <paramref name="maximum"/>, rounded down; 0 without hairs.</summary>
    public static int Percent(int score, int maximum) =>
        maximum <= 0 ? 0 : (int)Math.Clamp(score * 100L / maximum, 0L, 100L);
}
