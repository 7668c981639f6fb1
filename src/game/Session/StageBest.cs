/// <summary>
/// The best share of hairs shaved on each authored stage, as a whole percentage, kept in the stored settings under
/// "Best." and the stage's number from 0. Only wins count.
/// </summary>
public static class StageBest
{
    public const string KeyPrefix = "Best.";

    public static string Key(int stage) => KeyPrefix + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The stored best of <paramref name="stage"/>, or -1 when it has none (a damaged value counts as none).</summary>
    public static int Read(int stage)
    {
        var stored = PlayerPrefs.GetInt(Key(stage), -1);
        return stored is >= 0 and <= 100 ? stored : -1;
    }

    /// <summary>
    /// Notes a won level of <paramref name="stage"/> that shaved <paramref name="percent"/>: stored when it is the
    /// stage's first win or beats its best. The caller saves the settings.
    /// </summary>
    public static void Record(int stage, int percent)
    {
        if (percent > Read(stage)) PlayerPrefs.SetInt(Key(stage), percent);
    }
}
