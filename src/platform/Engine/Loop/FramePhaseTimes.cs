namespace Engine;

/// <summary>Milliseconds spent in each phase of the last frame.</summary>
public struct FramePhaseTimes
{
    /// <summary>Milliseconds of everything but UI and drawing: input, fixed steps, Update, coroutines, LateUpdate, end of frame.</summary>
    public double update;
    /// <summary>Milliseconds of UI work (layout, event raycasts, the UI draw pass's own bookkeeping).</summary>
    public double ui;
    /// <summary>Milliseconds of drawing (the host's render callback).</summary>
    public double render;
    /// <summary>Milliseconds of the whole frame.</summary>
    public double total;
}
