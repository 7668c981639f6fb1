namespace Buzzcut;

/// <summary>Frame times and allocations of a run, for the report.</summary>
public sealed class FrameStats
{
    private const int WarmupFrames = 120;

    /// <summary>Frames below this many milliseconds are counted per microsecond; slower ones are kept as they are.</summary>
    private const int HistogramMs = 100;

    private readonly Histogram frameTimes = new();
    private readonly Histogram workTimes = new();
    private readonly Histogram strandCounts = new();
    private readonly Histogram carpetCover = new();
    private int frames;
    private double totalMs;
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
    private int playFramesOverHitch;
    private int playWorkOverHitch;

    /// <summary>A frame longer than two frames at 60 Hz is a hitch a player sees.</summary>
    public const double HitchMs = 33.0;

    public int Frames => frames;

    /// <summary>Milliseconds from the process start to the end of the first frame (drawn, in a window).</summary>
    public double FirstFrameMs { get; set; }

    /// <summary>Unix time in milliseconds at the end of the first frame, so a launcher can time its own start to it.</summary>
    public long FirstFrameUnixMs { get; set; }

    /// <summary>Records one frame outside steady play.</summary>
    public void Record(double ms, FramePhaseTimes phases, long allocatedBytes) => Record(ms, phases, allocatedBytes, false, default);

    /// <summary>
    /// Records one frame. <paramref name="inPlay"/> says the frame is steady play: wholly inside a level (started
    /// and ended in play) and past the level's start-up frames; <paramref name="collections"/> holds the
    /// collections of each generation it caused.
    /// </summary>
    public void Record(double ms, FramePhaseTimes phases, long allocatedBytes, bool inPlay, ReadOnlySpan<int> collections)
    {
        frames++;
        totalMs += (float)ms;
        frameTimes.Add(ms);
        workTimes.Add(phases.total);
        updateMs += phases.update;
        uiMs += phases.ui;
        renderMs += phases.render;
        if (frames <= WarmupFrames) return;
        steadyAllocated += allocatedBytes;
        steadyFrames++;
        if (!inPlay) return;
        playAllocated += allocatedBytes;
        playFrames++;
        if (allocatedBytes > 0) playAllocatingFrames++;
        playMaxFrameAllocated = Math.Max(playMaxFrameAllocated, allocatedBytes);
        if (ms > HitchMs) playFramesOverHitch++;
        // The loop's own work (update, UI, render submission) over the mark is the game's doing, not the machine's.
        if (phases.total > HitchMs) playWorkOverHitch++;
        for (var g = 0; g < playCollections.Length && g < collections.Length; g++) playCollections[g] += collections[g];
    }

    /// <summary>Records the hair strands one frame of steady play drew.</summary>
    public void RecordStrands(int strands) => strandCounts.Add(strands / 1000.0);

    /// <summary>Median hair strands drawn per frame of steady play; null when no frame was drawn (headless).</summary>
    public int? VisibleStrandsMedian => strandCounts.Count == 0 ? null : (int)Math.Round(strandCounts.Percentile(0.5) * 1000.0);

    /// <summary>Records the share of the reachable scalp ahead of the tool that one drawn frame of steady play showed as hair.</summary>
    public void RecordCarpetCover(float share) => carpetCover.Add(Math.Clamp(share, 0f, 1f));

    /// <summary>Median of the recorded carpet shares, to a thousandth; null when none was recorded (headless).</summary>
    public double? CarpetCoverMedian => carpetCover.Count == 0 ? null : Math.Round(carpetCover.Percentile(0.5), 3);

    public double MeanMs => frames == 0 ? 0 : totalMs / frames;

    /// <summary>The 99th percentile frame time, to the microsecond.</summary>
    public double P99Ms => frameTimes.Percentile(0.99);

    /// <summary>Engine work per frame (the loop's own timer, without the wait for the frame rate cap).</summary>
    public double WorkMedianMs => workTimes.Percentile(0.5);

    public double WorkP99Ms => workTimes.Percentile(0.99);

    public double? AllocBytesPerFrame => steadyFrames == 0 ? null : (double)steadyAllocated / steadyFrames;

    /// <summary>Bytes per frame over the frames of steady play: level start-ups and result screens excluded.</summary>
    public double? PlayAllocBytesPerFrame => playFrames == 0 ? null : (double)playAllocated / playFrames;

    public int PlayFrames => playFrames;

    public int PlayAllocatingFrames => playAllocatingFrames;

    public long PlayMaxFrameAllocated => playMaxFrameAllocated;

    public ReadOnlySpan<int> PlayCollections => playCollections;

    /// <summary>Steady play frames longer than <see cref="HitchMs"/>, start to start.</summary>
    public int PlayFramesOverHitch => playFramesOverHitch;

    /// <summary>Steady play frames whose own work alone took longer than <see cref="HitchMs"/>.</summary>
    public int PlayWorkOverHitch => playWorkOverHitch;

    public (double update, double ui, double render) PhaseMeans =>
        frames == 0 ? (0, 0, 0) : (updateMs / frames, uiMs / frames, renderMs / frames);

    /// <summary>
    /// Counts rather than a list of every frame, so a run of any length holds the same memory: to the microsecond
    /// for milliseconds, or to the unit for counts given in thousands.
    /// </summary>
    private sealed class Histogram
    {
        private readonly int[] microsecondCounts = new int[HistogramMs * 1000];
        private readonly List<float> slow = new();
        private int count;

        public int Count => count;

        public void Add(double ms)
        {
            count++;
            var us = (int)(ms * 1000.0);
            if (us >= 0 && us < microsecondCounts.Length) microsecondCounts[us]++;
            else slow.Add((float)ms);
        }

        public double Percentile(double q)
        {
            if (count == 0) return 0;
            var rank = Math.Min(count - 1, Math.Max(0, (int)Math.Ceiling(count * q) - 1));
            var seen = 0;
            for (var us = 0; us < microsecondCounts.Length; us++)
            {
                seen += microsecondCounts[us];
                if (seen > rank) return us / 1000.0;
            }
            var sorted = slow.ToArray();
            Array.Sort(sorted);
            return sorted[rank - seen];
        }
    }
}
