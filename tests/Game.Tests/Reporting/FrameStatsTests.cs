/*
 * Feeds FrameStats with made-up frame times and strand counts and compares its figures with ones
 * worked out independently or by hand. Each test starts from a new FrameStats, so no counts carry
 * over between them.
 */
using Buzzcut;

namespace Game.Tests.Reporting;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(1000, 0)]
    [InlineData(1000, 5)]
    [InlineData(1000, 30)]
    [InlineData(7, 1)]
    public void P99AndMean_MatchTheSortedFrameTimes_ToTheMicrosecond(int fastFrames, int slowFrames)
    {
        var stats = new FrameStats();
        var all = new List<double>();
#pragma warning disable RS0030 // frame times of the test's own, no engine running
        var random = new System.Random(3);
#pragma warning restore RS0030
        // The extra 0.0004 ms keeps these times off whole microseconds, so a figure kept to the
        // microsecond differs slightly from the exact one and the tolerances below have to cover
        // it.
        for (var i = 0; i < fastFrames; i++) all.Add(Math.Round(random.NextDouble() * 20.0, 3) + 0.0004);
        for (var i = 0; i < slowFrames; i++) all.Add(150.0 + i * 10.0);
        foreach (var ms in all) stats.Record(ms, default, 0);

        var sorted = all.OrderBy(x => x).ToArray();
        // Nearest rank: with 1030 frames, ceil(1019.7) - 1 is index 1019, the twentieth slow frame
        // at 340 ms. With 1005 frames the index is 994, still a fast frame, and with 8 it is the
        // last one.
        var expected = sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(sorted.Length * 0.99) - 1)];
        Assert.Equal(all.Count, stats.Frames);
        Assert.Equal(expected, stats.P99Ms, 0.0011);
        Assert.Equal(all.Average(), stats.MeanMs, 0.001);
    }

    [Fact]
    public void SteadyPlayHitches_AreCounted_WholeFramesAndOwnWorkApart()
    {
        var stats = new FrameStats();
        Span<int> none = stackalloc int[3];
        // Warm-up frames and frames outside play never count, however long.
        for (var i = 0; i < 200; i++) stats.Record(50.0, new FramePhaseTimes { total = 40.0 }, 0, false, none);
        stats.Record(34.0, new FramePhaseTimes { total = 5.0 }, 0, true, none);   // the machine's: swap or wait
        stats.Record(60.0, new FramePhaseTimes { total = 45.0 }, 0, true, none);  // our own work
        stats.Record(33.0, new FramePhaseTimes { total = 33.0 }, 0, true, none);  // on the mark: not over it
        stats.Record(80.0, new FramePhaseTimes { total = 70.0 }, 0, false, none); // a level start-up

        // The 34 and 60 ms play frames count as hitches, but only the second had more than 33 ms
        // of work of its own.
        Assert.Equal(2, stats.PlayFramesOverHitch);
        Assert.Equal(1, stats.PlayWorkOverHitch);
    }

    [Fact]
    public void VisibleStrands_AreTheMedianOfThePlayFramesCounts_ToTheStrand_AndNullWhenNoneWereDrawn()
    {
        var stats = new FrameStats();
        Assert.Null(stats.VisibleStrandsMedian);

        // Unsorted on purpose, with a zero that counts: in order they are 0, 3216, 3217, 9001 and
        // 150000, so the middle is 3217. Two larger values move the middle to 9001.
        foreach (var strands in new[] { 3217, 0, 150_000, 3216, 9001 }) stats.RecordStrands(strands);

        Assert.Equal(3217, stats.VisibleStrandsMedian);
        stats.RecordStrands(200_000);
        stats.RecordStrands(250_000);
        Assert.Equal(9001, stats.VisibleStrandsMedian);
    }
}
