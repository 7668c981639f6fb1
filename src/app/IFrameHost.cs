namespace Buzzcut;

/// <summary>What the runner needs of a host: one frame at a time, screenshots, and shutdown.</summary>
public interface IFrameHost : IDisposable
{
    /// <summary>Runs one frame; false when the host wants to stop (window closed).</summary>
    bool Frame();

    void RequestScreenshot(string path);
}
