using Engine.Desktop;

namespace Buzzcut;

/// <summary>The run in a window: the 3D scene, the UI canvases and the platform overlays, with sound.</summary>
public sealed class DesktopFrameHost : IFrameHost
{
    private readonly DesktopHost host;
    private readonly UiRenderPass ui;

    private DesktopFrameHost(AppOptions options)
    {
        host = new DesktopHost(new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            Msaa = options.Msaa,
            FeedPointer = !options.Autoplay,
            IconPath = Path.Combine(options.ContentPath, "icon", "buzzcut.png"),
        });
        ui = new UiRenderPass();
        host.AddPass(ui);
        host.AddPass(new PlatformOverlayPass());
        DesktopAudio.Install();
    }

    /// <summary>Resets the engine, attaches the log sinks, points it at the data folder and opens the window.</summary>
    public static IFrameHost Create(AppOptions options, string dataDir, IReadOnlyList<ILogSink> sinks)
    {
        Directory.CreateDirectory(dataDir);
        EngineLoop.Reset();
        Debug.ClearSinks();
        Debug.ResetCounters();
        foreach (var sink in sinks) Debug.AddSink(sink);
        Application.persistentDataPath = dataDir;
        PlayerPrefs.Reload();
        Clock.UseSystemClock();
        // A phone draws at 60 frames per second; the window does too unless a scene asks otherwise.
        Application.targetFrameRate = 60;
        return new DesktopFrameHost(options);
    }

    public bool Frame() => host.Frame();

    /// <summary>The 3D scene pass, for its per-frame figures (gather and submit times, culled renderers).</summary>
    public ScenePass? ScenePass => host.ScenePass;

    public void RequestScreenshot(string path) => host.RequestScreenshot(path);

    public void Dispose()
    {
        DesktopAudio.Shutdown();
        ui.Dispose();
        host.Dispose();
    }
}
