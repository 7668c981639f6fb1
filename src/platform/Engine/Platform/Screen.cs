namespace Engine;

/// <summary>
/// The drawing surface in pixels, and the part of it not covered by notches or rounded corners; the values live in
/// the running <see cref="EngineRuntime"/>.
/// </summary>
public static class Screen
{
    private static State S => EngineRuntime.Current.screen;

    /// <summary>The drawing surface's width in pixels (540 until a host sets it); the desktop host updates it when the window is resized.</summary>
    public static int width { get => S.width; set => S.width = value; }

    /// <summary>The drawing surface's height in pixels (960 until a host sets it); the desktop host updates it when the window is resized.</summary>
    public static int height { get => S.height; set => S.height = value; }

    /// <summary>The screen's pixels per inch (160 by default); used to turn physical sizes into pixels.</summary>
    public static float dpi { get => S.dpi; set => S.dpi = value; }

    /// <summary>Simulates a device's safe area as fractions (x, y, w, h) of the screen; null means the whole screen.</summary>
    public static void SetSafeAreaFractions(Rect? fractions) => S.safeAreaFractions = fractions;

    /// <summary>The safe area in pixels, origin at the bottom-left corner.</summary>
    public static Rect safeArea
    {
        get
        {
            if (S.safeAreaFractions is not { } f) return new Rect(0, 0, width, height);
            return new Rect(f.x * width, f.y * height, f.width * width, f.height * height);
        }
    }

    /// <summary>The current <see cref="width"/> and <see cref="height"/> together.</summary>
    public static Resolution currentResolution => new(width, height);

    /// <summary>The screen of one runtime; a new one is the default phone-sized portrait screen.</summary>
    internal sealed class State
    {
        public int width = 540;
        public int height = 960;
        public float dpi = 160f;
        public Rect? safeAreaFractions;
    }
}
