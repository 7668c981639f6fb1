/*
 * Checks the time stamp helpers of Utility and the countdown timers kept by GlobalTimer. Tests
 * move time in two ways: Host.Step advances engine frames of 0.25 seconds, while
 * Clock.UseVirtualClock shifts the system clock. GlobalTimer keeps its own current time stamp
 * between re-reads, so a shifted clock stays unseen until the regulate interval passes, focus
 * returns or the system clock mode is set. Timers report once inside RegisteTimer and then once
 * per frame until they finish.
 */
using BriskoGames;

namespace UtilityTests.Core;

public sealed class GlobalTimerTests : EngineFixture
{
    /// <summary>
    /// CountLog compares whole messages, so this has to equal the logged text exactly, grammar
    /// included.
    /// </summary>
    private const string Duplicate = "Counter with given id is already exist!";

    public GlobalTimerTests()
        : base(fixedDelta: 0.25f)
    {
    }

    /// <summary>
    /// The offset is 8 * 3600 = 28800 seconds. Halves go to the even neighbour: 0.5 drops to 0,
    /// while 1.5 rises to 2.
    /// </summary>
    [Theory]
    [InlineData(0.0, 28800)]
    [InlineData(0.5, 28800)]
    [InlineData(1.5, 28802)]
    [InlineData(2.4, 28802)]
    [InlineData(-28800.0, 0)]
    public void Time_stamp_counts_seconds_in_utc_plus_8_rounding_half_to_even(double secondsAfterEpoch, int expected)
    {
        Clock.UseVirtualClock(DateTime.UnixEpoch.AddSeconds(secondsAfterEpoch));
        Assert.Equal(expected, Utility.GetTimeStamp());
    }

    [Fact]
    public void Time_stamp_converts_back_to_the_utc_plus_8_date()
    {
        Clock.UseVirtualClock(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2026, 3, 4, 13, 6, 7), Utility.GetDateTimeFromTimeStamp(Utility.GetTimeStamp()));
    }

    [Fact]
    public void Current_time_stamp_needs_no_timer_component()
    {
        Assert.Equal(Utility.GetTimeStamp(), GlobalTimer.CurrentTimeStamp);
        // Reading the static time stamp must not create the singleton as a side effect.
        Assert.Empty(Object.FindObjectsOfType<GlobalTimer>());
    }

    [Fact]
    public void Timer_counts_down_every_frame_and_completes_once()
    {
        var left = new List<int>();
        var completed = 0;
        var timer = GlobalTimer.RegisteTimer("t", GlobalTimer.CurrentTimeStamp + 2, left.Add, () => completed++, false)!;
        Assert.Equal([2], left);
        Host.Step(8);
        // Four frames make a second. The first 2 comes from the registering call, frames 1 to 3
        // repeat it, frame 4 brings 1 and frame 8 brings 0.
        Assert.Equal([2, 2, 2, 2, 1, 1, 1, 1, 0], left);
        Assert.Equal(1, completed);
        Assert.True(timer.Finished);
        Host.Step(2);
        Assert.Equal(9, left.Count);
    }

    [Fact]
    public void Past_time_stamp_completes_inside_the_call_and_is_swept_at_frame_end()
    {
        var left = new List<int>();
        var completed = 0;
        var timer = GlobalTimer.RegisteTimer("past", GlobalTimer.CurrentTimeStamp - 5, left.Add, () => completed++, false)!;
        // The remaining time is clamped to zero and does not become -5.
        Assert.Equal([0], left);
        Assert.Equal(1, completed);
        Assert.Equal(0, timer.LeftTime);

        // Until the late sweep the finished timer still holds its id.
        Assert.Null(GlobalTimer.RegisteTimer("past", 0, null, null, false));
        Host.Step();
        // The frame's own update of the timer must not complete it a second time.
        Assert.Equal(1, completed);
        Assert.Equal([0], left);
        Assert.NotNull(GlobalTimer.RegisteTimer("past", 0, null, null, false));
        // Only the attempt before the sweep was refused and logged; the one after it found the id
        // free.
        Assert.Equal(1, CountLog(Duplicate));
    }

    [Fact]
    public void Duplicate_id_is_refused_without_renew_and_replaced_with_it()
    {
        var firstCalls = 0;
        var first = GlobalTimer.RegisteTimer("dup", GlobalTimer.CurrentTimeStamp + 100, _ => firstCalls++, null, false)!;

        Assert.Null(GlobalTimer.RegisteTimer("dup", GlobalTimer.CurrentTimeStamp + 5, null, null, false));
        Assert.Equal(1, Host.Log.Count(LogType.Error));
        Assert.Equal(Duplicate, Host.Log.Errors.Single().Message);
        Assert.False(first.Finished);
        Host.Step();
        // One call came from registering and one from the frame, so the refused duplicate left the
        // first timer running.
        Assert.Equal(2, firstCalls);

        var secondCalls = 0;
        var second = GlobalTimer.RegisteTimer("dup", GlobalTimer.CurrentTimeStamp + 5, _ => secondCalls++, null, true)!;
        Assert.NotSame(first, second);
        Assert.True(first.Finished);
        Assert.True(first.disposed);
        // Renewing disposes the old timer and clears its time stamp, so a caller still holding it
        // sees it as finished.
        Assert.Equal(0, first.completeTimeStamp);
        Host.Step(2);
        Assert.Equal(2, firstCalls);
        // One call on registering plus two frames, while the replaced timer's count stays at 2.
        Assert.Equal(3, secondCalls);

        var third = GlobalTimer.RenewTimer(second, GlobalTimer.CurrentTimeStamp + 9, null, null);
        Assert.True(second.disposed);
        Assert.Equal(9, third.LeftTime);
    }

    [Fact]
    public void Time_stamp_is_re_read_after_the_regulate_interval_and_the_count_restarts()
    {
        // At 60 frames per second the default interval of 60 seconds is 3600 frames, the number
        // the frame counts below are built around.
        using var host = new HeadlessHost(new HeadlessOptions { FixedDelta = 1f / 60f });
        _ = GlobalTimer.Instance;
        var resyncs = 0;
        var last = GlobalTimer.CurrentTimeStamp;
        void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                host.Step();
                var now = GlobalTimer.CurrentTimeStamp;
                // Normal frames move the stamp by about a second at most and a re-read moves it by
                // about 1000, so 100 separates the two.
                if (now - last > 100) resyncs++;
                last = now;
            }
        }

        // Move the system clock ahead so a re-read shows as a jump.
        Clock.UseVirtualClock(Clock.UtcNow.AddSeconds(1000));
        // 3570 frames are 59.5 seconds, just short of the interval; the next 60 cross it.
        Frames(3570);
        Assert.Equal(0, resyncs);
        Frames(60);
        Assert.Equal(1, resyncs);

        Clock.UseVirtualClock(Clock.UtcNow.AddSeconds(1000));
        // This ends at frame 7170, or 119.5 seconds. Had the count not restarted, the second clock
        // jump would already have been picked up.
        Frames(3540);
        Assert.Equal(1, resyncs);
        Frames(60);
        Assert.Equal(2, resyncs);
    }

    [Fact]
    public void System_clock_mode_re_reads_every_frame()
    {
        var setting = ScriptableObject.CreateInstance<GlobalTimerSetting>();
        setting.refreshTimeMethod = RefreshTimeMethod.SystemDateTime;
        // Registered before Instance is first touched, so the setting is in place when the timer
        // component is created.
        Resources.Register(GlobalTimerSetting.ResourceName, () => setting);
        _ = GlobalTimer.Instance;
        Clock.UseVirtualClock(Clock.UtcNow.AddSeconds(500));
        Host.Step();
        Assert.Equal(Utility.GetTimeStamp(), GlobalTimer.CurrentTimeStamp);
    }

    [Fact]
    public void Regaining_focus_re_reads_the_clock_and_calls_on_resume_once()
    {
        var resumed = 0;
        GlobalTimer.Instance.OnResume = () => resumed++;
        Clock.UseVirtualClock(Clock.UtcNow.AddSeconds(500));
        EngineLoop.BroadcastFocus(false);
        Assert.Equal(0, resumed);
        // Losing focus leaves the stamp stale by the 500 seconds; only regaining it triggers the
        // re-read.
        Assert.NotEqual(Utility.GetTimeStamp(), GlobalTimer.CurrentTimeStamp);
        EngineLoop.BroadcastFocus(true);
        Assert.Equal(1, resumed);
        Assert.Equal(Utility.GetTimeStamp(), GlobalTimer.CurrentTimeStamp);
    }

    [Fact]
    public void Frame_times_are_republished()
    {
        _ = GlobalTimer.Instance;
        Host.Step();
        Assert.Equal(0.25f, GlobalTimer.deltaTime);
        Assert.Equal(Time.fixedDeltaTime, GlobalTimer.fixedDeltaTime);
    }
}
