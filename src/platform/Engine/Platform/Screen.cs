namespace Engine;

/// <summary>The drawing surface in pixels, and the part of it not covered by notches or rounded corners.</summary>
public static class Screen
{
    private static Rect? safeAreaFractions;

    public static int width { get; set; } = 540;

    public static int height { get; set; } = 960;

    public static float dpi { get; set; } = 160f;

    /// <summary>Simulates a device's safe area as fractions (x, y, w, h) of the screen; null means the whole screen.</summary>
    public static void SetSafeAreaFractions(Rect? fractions) => safeAreaFractions = fractions;

    /// <summary>The safe area in pixels, origin at the bottom-left corner.</summary>
    public static Rect safeArea
    {
        get
        {
            if (safeAreaFractions is not { } f) return new Rect(0, 0, width, height);
            return new Rect(f.x * width, f.y * height, f.width * width, f.height * height);
        }
    }

    public static Resolution currentResolution => new(width, height);

    internal static void Reset()
    {
        width = 540;
        height = 960;
        safeAreaFractions = null;
    }
}
