namespace Engine;

/// <summary>
/// Every wall-clock read goes through here. The desktop host uses the system clock; the headless
/// host uses a virtual clock that starts at a fixed instant and advances with each step, so runs repeat.
/// </summary>
public static class Clock
{
    public static readonly DateTime VirtualEpoch = new(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static bool useSystemClock = true;
    private static DateTime virtualNow = VirtualEpoch;

    public static DateTime UtcNow => useSystemClock ? DateTime.UtcNow : virtualNow;

    public static bool IsVirtual => !useSystemClock;

    public static void UseSystemClock() => useSystemClock = true;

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
