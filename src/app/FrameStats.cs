namespace Buzzcut;

/// <summary>Frame times and allocations of a run, for the report.</summary>
public sealed class FrameStats
{
    private const int WarmupFrames = 120;

    private readonly List<float> frameMs = new(1 << 16);
    private double updateMs;
    private double uiMs;
    private double renderMs;
    private long steadyAllocated;
    private int steadyFrames;

    public int Frames => frameMs.Count;

    public void Record(double ms, FramePhaseTimes phases, long allocatedBytes)
    {
        frameMs.Add((float)ms);
        updateMs += phases.update;
        uiMs += phases.ui;
        renderMs += phases.render;
        if (frameMs.Count > WarmupFrames)
        {
            steadyAllocated += allocatedBytes;
            steadyFrames++;
        }
    }

    public double MeanMs => frameMs.Count == 0 ? 0 : frameMs.Average();

    public double P99Ms
    {
        get
        {
            if (frameMs.Count == 0) return 0;
            var sorted = frameMs.ToArray();
            Array.Sort(sorted);
            return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        }
    }

    public double? AllocBytesPerFrame => steadyFrames == 0 ? null : (double)steadyAllocated / steadyFrames;

    public (double update, double ui, double render) PhaseMeans =>
        frameMs.Count == 0 ? (0, 0, 0) : (updateMs / frameMs.Count, uiMs / frameMs.Count, renderMs / frameMs.Count);
}
