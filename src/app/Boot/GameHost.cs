using Engine.Desktop;

namespace Buzzcut;

/// <summary>Opens the host the command line asks for, handing it the game's name, ids and title.</summary>
public static class GameHost
{
    public const string ProductName = "Buzzcut";
    public const string Identifier = "com.seed2498881d.buzzcut";

    /// <summary>
    /// A headless host (fixed frame time, virtual clock unless --real-clock) or a window with the 3D scene, the UI
    /// canvases, the platform overlays and sound. The log sinks are attached right after the engine's reset, so
    /// what the window and audio say while they open already reaches them. <paramref name="startUp"/> runs once the
    /// engine is booted: beside the window's opening in a window (see <see cref="DesktopOptions.WhileWindowOpens"/>),
    /// right after the boot headless; a fault it throws comes out of this call, with no host left open.
    /// <paramref name="displayLost"/> is called in a window when the X display goes away (see
    /// <see cref="DesktopOptions.DisplayLost"/>).
    /// </summary>
    public static IEngineHost Create(AppOptions options, string dataDir, IReadOnlyList<ILogSink> sinks, Action? startUp = null, Action? displayLost = null)
    {
        var contentPath = options.ContentDir is { } content ? Path.GetFullPath(content) : null;
        if (options.Headless)
        {
            var headless = new HeadlessHost(Apply(new HeadlessOptions
            {
                FixedDelta = options.FixedDt ?? 1f / 60f,
                RealClock = options.RealClock,
                CaptureLog = false,
            }, options, dataDir, contentPath, sinks));
            try
            {
                startUp?.Invoke();
            }
            catch
            {
                headless.Dispose();
                throw;
            }
            return headless;
        }
        return new DesktopHost(Apply(new DesktopOptions
        {
            Title = ProductName,
            Msaa = options.Msaa,
            FeedPointer = !options.Autoplay,
            IconPath = Path.Combine(options.ContentPath, ContentCheck.IconFile),
            WhileWindowOpens = startUp,
            DisplayLost = displayLost,
        }, options, dataDir, contentPath, sinks));
    }

    private static T Apply<T>(T settings, AppOptions options, string dataDir, string? contentPath, IReadOnlyList<ILogSink> sinks)
        where T : EngineSettings
    {
        settings.ProductName = ProductName;
        settings.Identifier = Identifier;
        settings.Version = AppVersion.Current;
        settings.DataDir = dataDir;
        settings.ContentPath = contentPath;
        settings.Width = options.Width;
        settings.Height = options.Height;
        settings.Seed = options.Seed;
        settings.SafeArea = options.SafeArea;
        settings.Online = !options.Offline;
        settings.LogSinks = sinks;
        return settings;
    }
}
