namespace Buzzcut;

/// <summary>The run in a window, drawn by the desktop backend.</summary>
public static class DesktopFrameHost
{
    public static IFrameHost Create(AppOptions options, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        Application.persistentDataPath = dataDir;
        throw new NotSupportedException("The window host is not available in this build; run with --headless.");
    }
}
