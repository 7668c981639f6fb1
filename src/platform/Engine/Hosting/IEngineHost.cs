namespace Engine;

/// <summary>What a program needs of a host, windowed or not: one frame at a time, screenshots, and shutdown.</summary>
public interface IEngineHost : IDisposable
{
    /// <summary>Runs one frame; false once the host wants to stop (the window closed, the application quit).</summary>
    bool Frame();

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>; a host that draws nothing says so once.</summary>
    void RequestScreenshot(string path);
}
