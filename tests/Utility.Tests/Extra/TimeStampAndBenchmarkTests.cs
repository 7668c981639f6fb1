/*
 * Checks the rough time stamp, which takes a wall-clock reference once and then moves with game
 * time, and the benchmark, which reports an average frame rate through a callback. Both run on a
 * headless host whose fixed frame length makes the elapsed time predictable.
 */
using BriskoGames;

namespace UtilityTests.Extra;

public class TimeStampHelperTests
{
    [Fact]
    public void Rough_time_stamp_starts_at_the_wall_clock_and_advances_with_game_time()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 0.25f });
        // The clock is set before the refresh, so the reference is taken from this time and can be
        // compared with GetTimeStamp.
        Clock.UseVirtualClock(new DateTime(2026, 3, 4, 22, 0, 0, DateTimeKind.Utc));
        TimeStampHelper.RefreshTimeStampReference();
        var stamp = BriskoGames.Utility.GetTimeStamp();

        Assert.True(TimeStampHelper.isEverTimeStamped);
        Assert.Equal(stamp, TimeStampHelper.RoughTimeStamp);
        Assert.Equal(stamp / (60 * 60 * 24), TimeStampHelper.GetRoughTimeStamp(TimeStampUnit.Day));
        Assert.Equal(stamp / 3600, TimeStampHelper.GetRoughTimeStamp(TimeStampUnit.Hour));

        // Eight frames of 0.25 s make 2 s of game time.
        host.Step(8);
        Assert.Equal(stamp + 2, TimeStampHelper.GetRoughTimeStamp(TimeStampUnit.Second));
        Assert.Equal((stamp + 2) / 60, TimeStampHelper.GetRoughTimeStamp(TimeStampUnit.Minute));

        // A pause that stops game time stops the stamp with it.
        Time.timeScale = 0f;
        host.Step(8);
        Assert.Equal(stamp + 2, TimeStampHelper.GetRoughTimeStamp(TimeStampUnit.Second));
    }

    [Fact]
    public void An_unknown_unit_is_refused() =>
        Assert.Equal("Invalid TimeStampUnit",
            Assert.Throws<NullReferenceException>(() => TimeStampHelper.GetRoughTimeStamp((TimeStampUnit)9)).Message);
}

public class BenchmarkerTests
{
    [Fact]
    public void Five_seconds_at_sixty_frames_report_about_sixty()
    {
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 1f / 60f });
        float? result = null;

        Benchmarker.Instance.StarBenchmark(5, fps => result = fps);
        // Five seconds at 60 frames per second take 300 frames; the limit of 400 leaves a margin
        // and ends the wait if no report comes.
        host.StepUntil(() => result.HasValue, 400);

        Assert.InRange(result!.Value, 59.5f, 60.5f);
        // The benchmark writes its messages at Error level, so a filter on another type would miss
        // them.
        Assert.True(host.Log.Contains("BenchMark Start", LogType.Error));
        Assert.True(host.Log.Contains("BenchMark Done", LogType.Error));
        Assert.True(host.Log.Contains("平均FPS :", LogType.Error));
    }

    [Fact]
    public void A_sample_time_below_one_second_is_refused()
    {
        using var host = new HeadlessHost();
        var called = false;
        Benchmarker.Instance.StarBenchmark(0, _ => called = true);
        host.Step(5);
        Assert.False(called);
        Assert.False(host.Log.Contains("BenchMark Start"));
    }
}
