namespace BriskoGames;

/// <summary>
/// A coarse time stamp that reads the wall clock once and then advances with the engine's game time (not while
/// the game is paused or its time scale is 0), so frequent callers never touch the system clock.
/// </summary>
public static class TimeStampHelper
{
    // The reference pair belongs to one run: a new boot restarts the engine's clock, so it must read the wall clock again.
    private static readonly PerRun<int> _first_time_stamp = new();
    private static readonly PerRun<int> _first_unity_time = new();

    /// <summary>True once a reference was taken (by the first read of <see cref="RoughTimeStamp"/> or by <see cref="RefreshTimeStampReference"/>).</summary>
    public static bool isEverTimeStamped => _first_time_stamp.Value != 0;

    /// <summary>The time stamp in whole seconds, as <see cref="Utility.GetTimeStamp"/> counts them (seconds since 1970 in UTC+8), advanced by unscaled engine time since the reference. Cheap enough to read every frame; it drifts from the wall clock while the application is suspended, so refresh the reference on resume.</summary>
    public static int RoughTimeStamp
    {
        get
        {
            if (!isEverTimeStamped) RefreshTimeStampReference();
            return _first_time_stamp.Value + GameSeconds() - _first_unity_time.Value;
        }
    }

    /// <summary>Reads the wall clock again and restarts the count from the engine's current unscaled time.</summary>
    public static void RefreshTimeStampReference()
    {
        _first_time_stamp.Value = Utility.GetTimeStamp();
        _first_unity_time.Value = GameSeconds();
    }

    /// <summary><see cref="RoughTimeStamp"/> in whole seconds, minutes, hours or days (each cut down, not rounded).</summary>
    /// <exception cref="NullReferenceException">When <paramref name="timeStampUnit"/> is not a defined unit.</exception>
    public static int GetRoughTimeStamp(TimeStampUnit timeStampUnit)
    {
        var seconds = RoughTimeStamp;
        var minutes = seconds / 60;
        var hours = minutes / 60;
        return timeStampUnit switch
        {
            TimeStampUnit.Second => seconds,
            TimeStampUnit.Minute => minutes,
            TimeStampUnit.Hour => hours,
            TimeStampUnit.Day => hours / 24,
            _ => throw new NullReferenceException("Invalid TimeStampUnit"),
        };
    }

    // Game time: the engine's time since start, which stands still while the game is paused or its time scale is 0.
    private static int GameSeconds() => (int)Math.Floor(Time.time);
}
