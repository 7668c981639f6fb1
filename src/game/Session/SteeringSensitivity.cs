/// <summary>
/// How far a drag rolls the tool, chosen in the pause menu and stored in the settings. The drag is measured
/// against a phone-sized screen: at the normal setting a pixel rolls 0.1 degree on a screen
/// <see cref="ReferenceWidth"/> pixels wide, and proportionally more on a narrower window, so a drag from the
/// middle to either edge reaches the full roll at every window size and every setting.
/// </summary>
public static class SteeringSensitivity
{
    /// <summary>The stored setting: an index into <see cref="Levels"/>.</summary>
    public const string Key = "SteerSensitivity";

    /// <summary>Width of the screen the drag is measured against (a common phone's width, in pixels).</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Degrees of roll per pixel of drag on a screen <see cref="ReferenceWidth"/> pixels wide.</summary>
    public const float ReferenceDegreesPerPixel = 0.1f;

    /// <summary>
    /// The choices, gentlest first, and their names on the menu. The gentlest still reaches the full roll from the
    /// middle to an edge: half of 1080 pixels × 0.1 × 0.75 is 40.5 degrees.
    /// </summary>
    public static readonly (float Scale, string Name)[] Levels = [(0.75f, "GENTLE"), (1f, "NORMAL"), (1.5f, "QUICK")];

    /// <summary>The index of the normal setting, which a missing or damaged stored value falls back to.</summary>
    public const int NormalIndex = 1;

    /// <summary>The stored choice; anything outside the table is the normal setting.</summary>
    public static int Index
    {
        get
        {
            var stored = PlayerPrefs.GetInt(Key, NormalIndex);
            return stored >= 0 && stored < Levels.Length ? stored : NormalIndex;
        }
    }

    public static string Name => Levels[Index].Name;

    /// <summary>Moves to the next choice (after the quickest comes the gentlest again) and stores it.</summary>
    public static void Cycle()
    {
        PlayerPrefs.SetInt(Key, (Index + 1) % Levels.Length);
        PlayerPrefs.Save();
    }

    /// <summary>Degrees of roll per pixel of drag on a screen this many pixels wide, at the stored setting.</summary>
    public static float DegreesPerPixel(int screenWidth) =>
        ReferenceDegreesPerPixel * ReferenceWidth / Math.Max(1, screenWidth) * Levels[Index].Scale;
}
