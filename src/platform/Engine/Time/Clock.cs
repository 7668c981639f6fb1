namespace Engine;

/// <summary>
/// Every wall-clock read goes through here. The desktop host uses the system clock; the headless
/// host uses a virtual clock that starts at a fixed instant and advances with each step, so runs repeat.
/// </summary>
public static class Clock
{
    /// <summary>Where the virtual clock starts unless told otherwise: 2026-01-01 00:00 UTC.</summary>
    public static readonly DateTime VirtualEpoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static bool useSystemClock = true;
    private static DateTime virtualNow = VirtualEpoch;

    /// <summary>The current UTC time: the system clock's, or the virtual clock's (which moves only when the engine steps, by each step's delta). Use it instead of <see cref="DateTime.UtcNow"/> so headless runs repeat.</summary>
    public static DateTime UtcNow => useSystemClock ? DateTime.UtcNow : virtualNow;

    /// <summary>True while the virtual clock is in use.</summary>
    public static bool IsVirtual => !useSystemClock;

    /// <summary>Reads the system clock from now on; hosts call it at boot.</summary>
    public static void UseSystemClock() => useSystemClock = true;

    /// <summary>Switches to the virtual clock, starting at <paramref name="start"/> (or <see cref="VirtualEpoch"/>); hosts call it at boot.</summary>
    public static void UseVirtualClock(DateTime? start = null)
    {
        useSystemClock = false;
        virtualNow = start ?? VirtualEpoch;
    }

    /// <summary>Moves the virtual clock forward; ignored when the system clock is in use.</summary>
    public static void Advance(double seconds)
    {
        if (!useSystemClock) virtualNow = virtualNow.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
    }
}
