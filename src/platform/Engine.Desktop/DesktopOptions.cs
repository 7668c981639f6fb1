namespace Engine.Desktop;

public sealed class DesktopOptions
{
    public int Width { get; set; } = 540;

    public int Height { get; set; } = 960;

    public string Title { get; set; } = "Buzzcut";

    /// <summary>A PNG shown as the window's icon (title bar, task switcher); null or a missing file keeps the default.</summary>
    public string? IconPath { get; set; }

    /// <summary>4x multisampling; roughly doubles the cost of a frame on the software rasteriser, so off by default.</summary>
    public bool Msaa { get; set; }

    public bool Vsync { get; set; }

    /// <summary>Feed the mouse into the engine's pointer; off when a bot plays through the pointer itself.</summary>
    public bool FeedPointer { get; set; } = true;

    /// <summary>Adds a <see cref="ScenePass"/> for the 3D scene; turn off to add a configured one yourself.</summary>
    public bool DrawScene { get; set; } = true;

    /// <summary>Raylib's own log lines (warnings and errors only by default).</summary>
    public bool VerboseNativeLog { get; set; }
}
