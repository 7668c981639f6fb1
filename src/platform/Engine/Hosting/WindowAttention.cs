namespace Engine;

/// <summary>
/// Turns a window's focus and minimised state, sampled once per frame, into the messages a phone sends when an
/// app goes to the background and comes back: OnApplicationFocus when the focus changes, and
/// OnApplicationPause(true) while the window is minimised or has lost the focus, (false) once it is back.
/// </summary>
public sealed class WindowAttention
{
    private bool focused = true;
    private bool paused;

    /// <summary>Compares the window's state with the last sample and sends the focus and pause messages that changed; hosts call it once per frame before stepping.</summary>
    /// <param name="nowFocused">Whether the window has the keyboard focus now.</param>
    /// <param name="minimised">Whether the window is minimised now.</param>
    public void Sample(bool nowFocused, bool minimised)
    {
        if (nowFocused != focused)
        {
            focused = nowFocused;
            EngineLoop.BroadcastFocus(nowFocused);
        }
        var nowPaused = minimised || !nowFocused;
        if (nowPaused == paused) return;
        paused = nowPaused;
        EngineLoop.BroadcastPause(nowPaused);
    }
}
