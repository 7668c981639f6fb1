using Engine.Desktop;

namespace Buzzcut;

/// <summary>The run in a window, drawn by the desktop backend.</summary>
public static class DesktopFrameHost
{
    public static IFrameHost Create(AppOptions options, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        EngineLoop.Reset();
        Application.persistentDataPath = dataDir;
        PlayerPrefs.Reload();
        Clock.UseSystemClock();
        return new WindowHost(new DesktopHost(new DesktopOptions
        {
            Width = options.Width,
            Height = options.Height,
            Msaa = options.Msaa,
        }));
    }

    private sealed class WindowHost(DesktopHost host) : IFrameHost
    {
        public bool Frame() => host.Frame();

        public void RequestScreenshot(string path) => host.RequestScreenshot(path);

        public void Dispose() => host.Dispose();
    }
}
