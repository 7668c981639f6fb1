namespace Engine;

/// <summary>
/// What every host boots the engine with. The game hands over its own name and ids here; the engine knows none.
/// </summary>
public abstract class EngineSettings
{
    /// <summary>The game's name, shown in platform dialogs.</summary>
    public string ProductName { get; set; } = "";

    /// <summary>The game's store id.</summary>
    public string Identifier { get; set; } = "";

    /// <summary>The game's version string, reported by <see cref="Application.version"/> ("1.0.0" by default).</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>Data folder; null makes a fresh temporary folder that is deleted when the host is disposed.</summary>
    public string? DataDir { get; set; }

    /// <summary>Folder of the content files; null is the content folder next to the program.</summary>
    public string? ContentPath { get; set; }

    /// <summary>The starting screen width in pixels (540 by default): the window's for the desktop host, the virtual screen's headless.</summary>
    public int Width { get; set; } = 540;

    /// <summary>The starting screen height in pixels (960 by default).</summary>
    public int Height { get; set; } = 960;

    /// <summary>The seed of the engine's <see cref="Random"/> (1 by default): the same seed replays the same numbers.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Read the system clock instead of the virtual one that starts at a fixed instant.</summary>
    public bool RealClock { get; set; }

    /// <summary>Frames per second to aim for; -1 runs as fast as the host steps.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>A device's safe area as fractions (x, y, w, h) of the screen; null is the whole screen.</summary>
    public Rect? SafeArea { get; set; }

    /// <summary>False simulates a device without a network.</summary>
    public bool Online { get; set; } = true;

    /// <summary>Reads the drawn frame for screenshots; null (headless) captures the camera's background colour.</summary>
    public IScreenPixelSource? PixelSource { get; set; }

    /// <summary>The sound device; null plays silently.</summary>
    public IAudioOutput? AudioOutput { get; set; }

    /// <summary>Font metrics for text layout; null uses the fixed headless metrics.</summary>
    public ITextMeasurer? TextMeasurer { get; set; }

    /// <summary>Log sinks attached right after the reset, so everything the host says while it opens is heard.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; set; } = [];
}
