/*
 * Runs the game without a window by stepping one HeadlessHost, which the constructor builds, Frame
 * advances and Dispose shuts down.
 */
namespace Buzzcut;

/// <summary>The run without a window: fixed frame time, virtual clock unless --real-clock.</summary>
public sealed class HeadlessFrameHost : IFrameHost
{
    private readonly HeadlessHost host;
    private bool warnedScreenshot;

    public HeadlessFrameHost(AppOptions options, string dataDir, IReadOnlyList<ILogSink> sinks)
    {
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still plays; the settings store warns once that progress will not be saved.
        }
        // A null FixedDt falls back to 1/60 s, so 60 steps make one second of game time.
        host = new HeadlessHost(new HeadlessOptions
        {
            FixedDelta = options.FixedDt ?? 1f / 60f,
            DataDir = dataDir,
            Width = options.Width,
            Height = options.Height,
            Seed = options.Seed,
            RealClock = options.RealClock,
            CaptureLog = false,
        });
        foreach (var sink in sinks) Debug.AddSink(sink);
        // Any system other than Windows, macOS included, reports LinuxPlayer.
        Application.platform = OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer : RuntimePlatform.LinuxPlayer;
    }

    public bool Frame()
    {
        host.Step();
        // With no window to close, this never asks to stop; the caller must end the loop itself.
        return true;
    }

    public void RequestScreenshot(string path)
    {
        // Only the first request logs, naming its path; later ones return silently, and no image
        // is written.
        if (warnedScreenshot) return;
        warnedScreenshot = true;
        Debug.LogWarning("Screenshots need a window; run without --headless to take " + path);
    }

    public void Dispose() => host.Dispose();
}
