namespace BriskoGames;

/// <summary>Small shared helpers of the library; other files add their own parts.</summary>
public static partial class Utility
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // Time stamps count seconds in the UTC+8 zone the game's servers and timers agree on, not plain UTC.
    private const double ZoneOffsetSeconds = 8 * 3600;

    /// <summary>Whole seconds from 1970-01-01 00:00:00 to now in UTC+8, rounded half to even.</summary>
    public static int GetTimeStamp()
    {
        var seconds = (Clock.UtcNow - DateTime.SpecifyKind(Epoch, DateTimeKind.Utc)).TotalSeconds + ZoneOffsetSeconds;
        return (int)Math.Round(seconds, MidpointRounding.ToEven);
    }

    /// <summary>The date-time of a time stamp, read in the same UTC+8 zone.</summary>
    public static DateTime GetDateTimeFromTimeStamp(int timestamp) => Epoch.AddSeconds(timestamp);
}
