/// <summary>
/// The standing of the level in play: stars from the share of hairs shaved, and the report's line for it once it
/// is won or lost, with the seconds it was played.
/// </summary>
public sealed class LevelScore
{
    private float startTime;

    /// <summary>Marks the moment the level was laid out, from which its play time counts.</summary>
    public void Begin() => startTime = Time.time;

    /// <summary>Stars 0-3 from the share of hairs shaved: thresholds 17/60, 37/60 and 57/60.</summary>
    public static int Stars(int score, int maximum)
    {
        var share = score / (float)maximum;
        if (share < 0.28333333f) return 0;
        if (share < 0.6166667f) return 1;
        if (share < 0.95f) return 2;
        return 3;
    }

    /// <summary>
    /// Adds the finished level to the run's results: its stored index, the authored stage and theme it played, and
    /// the stars (none for a loss).
    /// </summary>
    public void Record(int level, int stage, int theme, bool won, int score, int maximum) =>
        LevelResultLog.Add(new LevelResult(
            level,
            stage,
            theme,
            won,
            won ? Stars(score, maximum) : 0,
            score,
            maximum,
            MathF.Round(Time.time - startTime, 2)));
}
