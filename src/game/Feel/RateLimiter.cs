/// <summary>
/// Lets an event through at most once per <see cref="Interval"/> seconds, so a burst of triggers in one patch of
/// hair plays one sound instead of a clipping pile-up.
/// </summary>
public sealed class RateLimiter
{
    private double last = double.NegativeInfinity;

    public RateLimiter(float interval) => Interval = interval;

    public float Interval { get; }

    /// <summary>True, and the clock restarts, when at least the interval has passed since the last pass.</summary>
    public bool TryPass(double now)
    {
        if (now - last < Interval) return false;
        last = now;
        return true;
    }

    public void Reset() => last = double.NegativeInfinity;
}
