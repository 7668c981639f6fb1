namespace Engine.Desktop;

/// <summary>How a <see cref="DesktopHost"/> opens its window: the engine settings plus the window's title, icon, quality switches and which passes to draw. Real clock and 60 frames per second by default.</summary>
public sealed class DesktopOptions : EngineSettings
{
    /// <summary>Options with the real clock on and <see cref="EngineSettings.TargetFrameRate"/> 60.</summary>
    public DesktopOptions()
    {
        // A window runs on real time and, like a phone, draws at 60 frames per second unless a scene asks otherwise.
        RealClock = true;
        TargetFrameRate = 60;
    }

    /// <summary>The window's title; empty shows <see cref="EngineSettings.ProductName"/>.</summary>
    public string Title { get; set; } = "";

    /// <summary>A PNG shown as the window's icon (title bar, task switcher); null or a missing file keeps the default.</summary>
    public string? IconPath { get; set; }

    /// <summary>4x multisampling; roughly doubles the cost of a frame on the software rasteriser, so off by default.</summary>
    public bool Msaa { get; set; }

    /// <summary>Waits for the screen's refresh before showing each frame (off by default; the frame rate cap paces the loop instead).</summary>
    public bool Vsync { get; set; }

    /// <summary>Feed the mouse into the engine's pointer; off when a bot plays through the pointer itself.</summary>
    public bool FeedPointer { get; set; } = true;

    /// <summary>Adds a <see cref="ScenePass"/> for the 3D scene; turn off to add a configured one yourself.</summary>
    public bool DrawScene { get; set; } = true;

    /// <summary>Adds a <see cref="UiRenderPass"/> for the UI canvases.</summary>
    public bool DrawUi { get; set; } = true;

    /// <summary>Adds a <see cref="PlatformOverlayPass"/> for toasts, dialogs and simulated ads.</summary>
    public bool DrawOverlay { get; set; } = true;

    /// <summary>Opens the audio device (the game plays on silently without one).</summary>
    public bool Audio { get; set; } = true;

    /// <summary>Raylib's own log lines (warnings and errors only by default).</summary>
    public bool VerboseNativeLog { get; set; }

    /// <summary>
    /// Start-up work that needs the booted engine but not the window (reading and checking content). It runs on a
    /// worker thread while the main thread is inside the window library opening the window, and the host waits for
    /// it before going on, so nothing else touches the engine meanwhile. A fault it throws is thrown again by the
    /// host's constructor, after the window was closed.
    /// </summary>
    public Action? WhileWindowOpens { get; set; }

    /// <summary>
    /// Called when the connection to the X display breaks (the server was killed or the connection closed), on the
    /// thread of the window call that noticed it, from inside the X library. The window cannot be used again: write
    /// what must be kept (without touching the window) and end the process. If the call returns, the X library ends
    /// the process itself with exit code 1.
    /// </summary>
    public Action? DisplayLost { get; set; }
}
