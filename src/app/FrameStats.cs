namespace Buzzcut;

/// <summary>Frame times and allocations of a run, for the report.</summary>
public sealed class FrameStats
{
    private const int WarmupFrames = 120;

    private readonly List<float> frameMs = new(1 << 16);
    private readonly List<float> workMs = new(1 << 16);
    private double updateMs;
    private double uiMs;
    private double renderMs;
    private long steadyAllocated;
    private int steadyFrames;
    private long playAllocated;
    private int playFrames;
    private int playAllocatingFrames;
    private long playMaxFrameAllocated;
    private readonly int[] playCollections = new int[3];

    public int Frames => frameMs.Count;

    /// <summary>Milliseconds from the process start to the end of the first frame (drawn, in a window).</summary>
    public double FirstFrameMs { get; set; }

    /// <summary>
    /// Records one frame. <paramref name="inPlay"/> says the frame is steady play: wholly inside a level (started
    /// and ended in play) and past the level's start-up frames; and <paramref name="collections"/> holds the collections of each generation it caused.
    /// </summary>
    public void Record(double ms, FramePhaseTimes phases, long allocatedBytes, bool inPlay, ReadOnlySpan<int> collections)
    {
        frameMs.Add((float)ms);
        workMs.Add((float)phases.total);
        updateMs += phases.update;
        uiMs += phases.ui;
        renderMs += phases.render;
        if (frameMs.Count <= WarmupFrames) return;
        steadyAllocated += allocatedBytes;
        steadyFrames++;
        if (!inPlay) return;
        playAllocated += allocatedBytes;
        playFrames++;
        if (allocatedBytes > 0) playAllocatingFrames++;
        playMaxFrameAllocated = Math.Max(playMaxFrameAllocated, allocatedBytes);
        for (var g = 0; g < playCollections.Length && g < collections.Length; g++) playCollections[g] += collections[g];
    }

    public double MeanMs => frameMs.Count == 0 ? 0 : frameMs.Average();

    public double P99Ms => Percentile(frameMs, 0.99);

    /// <summary>Engine work per frame (the loop's own timer, without the wait for the frame rate cap).</summary>
    public double WorkMedianMs => Percentile(workMs, 0.5);

    public double WorkP99Ms => Percentile(workMs, 0.99);

    public double? AllocBytesPerFrame => steadyFrames == 0 ? null : (double)steadyAllocated / steadyFrames;

    /// <summary>Bytes per frame over the frames of steady play: level start-ups and result screens excluded.</summary>
    public double? PlayAllocBytesPerFrame => playFrames == 0 ? null : (double)playAllocated / playFrames;

    public int PlayFrames => playFrames;

    public int PlayAllocatingFrames => playAllocatingFrames;

    public long PlayMaxFrameAllocated => playMaxFrameAllocated;

    public ReadOnlySpan<int> PlayCollections => playCollections;

    public (double update, double ui, double render) PhaseMeans =>
        frameMs.Count == 0 ? (0, 0, 0) : (updateMs / frameMs.Count, uiMs / frameMs.Count, renderMs / frameMs.Count);

    private static double Percentile(List<float> values, double q)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, Math.Max(0, (int)Math.Ceiling(sorted.Length * q) - 1))];
    }
}
