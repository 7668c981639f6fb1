/// <summary>The stored index of the next level, read defensively and advanced without overflowing.</summary>
public static class StoredLevel
{
    /// <summary>
    /// The highest level index: its number (index + 1) is still an int, so no name built from it overflows; a win
    /// at this index keeps it rather than wrapping to a negative level that would then be saved.
    /// </summary>
    public const int MaxIndex = int.MaxValue - 1;

    /// <summary>
    /// The stored level: a hand-edited or damaged value below 0 starts at level 0, one above <see cref="MaxIndex"/>
    /// stays at it.
    /// </summary>
    public static int Read() => Clamp(PlayerPrefs.GetInt(MainGamePlayData.LevelKey, 0));

    public static int Clamp(int level) => Math.Clamp(level, 0, MaxIndex);

    /// <summary>The level after a win; the last index stays where it is instead of wrapping.</summary>
    public static int Next(int level) => level >= MaxIndex ? MaxIndex : Clamp(level + 1);
}
