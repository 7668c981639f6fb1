namespace Engine;

/// <summary>Milliseconds spent in each phase of the last frame.</summary>
public struct FramePhaseTimes
{
    public double update;
    public double ui;
    public double render;
    public double total;
}
