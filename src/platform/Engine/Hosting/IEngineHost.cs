namespace Engine;

/// <summary>
/// What a program needs of a host, windowed or not: one frame at a time, screenshots, shutdown, and a pointer a
/// bot or a test can drive (screen pixels, origin bottom-left, as <see cref="Input.mousePosition"/>). Presses
/// given here go through the event system like a player's, so they reach the top-most button under them.
/// </summary>
public interface IEngineHost : IDisposable
{
    /// <summary>Runs one frame; false once the host wants to stop (the window closed, the application quit).</summary>
    bool Frame();

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/>; a host that draws nothing says so once.</summary>
    void RequestScreenshot(string path);

    /// <summary>Presses the primary button at <paramref name="position"/>; the next frame sees the press.</summary>
    void PointerDown(Vector2 position);

    /// <summary>Moves the pointer, holding the button if it is held.</summary>
    void PointerMove(Vector2 position);

    /// <summary>Releases the primary button where the pointer is.</summary>
    void PointerUp();

    /// <summary>A tap at <paramref name="position"/>: press, one frame, release, one frame (the host runs both frames).</summary>
    void Tap(Vector2 position);

    /// <summary>
    /// Presses at <paramref name="from"/> and moves to <paramref name="to"/> over <paramref name="frames"/> frames
    /// (the host runs them), still holding: end it with <see cref="PointerUp"/>.
    /// </summary>
    void Drag(Vector2 from, Vector2 to, int frames);
}
