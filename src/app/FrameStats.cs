namespace Buzzcut;

/// <summary>Frame times and allocations of a run, for the report.</summary>
public sealed class FrameStats
{
    private const int WarmupFrames = 120;

    /// <summary>Frames below this many milliseconds are counted per microsecond; slower ones are kept as they are.</summary>
    private const int HistogramMs = 100;

    // Counts rather than a list of every frame, so a run of any length holds the same memory.
    private readonly int[] microsecondCounts = new int[HistogramMs * 1000];
    private readonly List<float> slowFrames = new();
    private int frames;
    private double totalMs;
    private double updateMs;
    private double uiMs;
    private double renderMs;
    private long steadyAllocated;
    private int steadyFrames;

    public int Frames => frames;

    public void Record(double ms, FramePhaseTimes phases, long allocatedBytes)
    {
        frames++;
        totalMs += (float)ms;
        var us = (int)(ms * 1000.0);
        if (us >= 0 && us < microsecondCounts.Length) microsecondCounts[us]++;
        else slowFrames.Add((float)ms);
        updateMs += phases.update;
        uiMs += phases.ui;
        renderMs += phases.render;
        if (frames > WarmupFrames)
        {
            steadyAllocated += allocatedBytes;
            steadyFrames++;
        }
    }

    public double MeanMs => frames == 0 ? 0 : totalMs / frames;

    /// <summary>The 99th percentile frame time, to the microsecond.</summary>
    public double P99Ms
    {
        get
        {
            if (frames == 0) return 0;
            var rank = Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1);
            var seen = 0;
            for (var us = 0; us < microsecondCounts.Length; us++)
            {
                seen += microsecondCounts[us];
                if (seen > rank) return us / 1000.0;
            }
            var slow = slowFrames.ToArray();
            Array.Sort(slow);
            return slow[rank - seen];
        }
    }

    public double? AllocBytesPerFrame => steadyFrames == 0 ? null : (double)steadyAllocated / steadyFrames;

    public (double update, double ui, double render) PhaseMeans =>
        frames == 0 ? (0, 0, 0) : (updateMs / frames, uiMs / frames, renderMs / frames);
}
