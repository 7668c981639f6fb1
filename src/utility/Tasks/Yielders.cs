/// <summary>
/// Shared engine wait objects, so that tasks waiting the same time do not each allocate a wait. Real-time waits are
/// never shared: each holds its own start time.
/// </summary>
public static class Yielders
{
    /// <summary>When false every request makes a fresh wait and nothing is cached. True at the start of every run.</summary>
    public static bool Enabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }

    private static readonly PerRun<bool> enabled = new(static () => true);

    private static readonly PerRun<int> requests = new();
    private static readonly WaitForEndOfFrame _endOfFrame = new();
    private static readonly WaitForFixedUpdate _fixedUpdate = new();
    private static readonly Dictionary<float, WaitForSecondsRealtime> _waitForSecondsRealtimeYielders = new(100, new FloatComparer());
    private static readonly Dictionary<float, WaitForSeconds> _waitForSecondsYielders = new(100, new FloatComparer());

    /// <summary>Requests served by the counted getters, for inspection.</summary>
    public static int InternalCounter => requests.Value;

    /// <summary>The shared end-of-frame wait (a new one each time while <see cref="Enabled"/> is false).</summary>
    public static WaitForEndOfFrame EndOfFrame
    {
        get
        {
            requests.Value++;
            return Enabled ? _endOfFrame : new WaitForEndOfFrame();
        }
    }

    /// <summary>The shared fixed-step wait (a new one each time while <see cref="Enabled"/> is false).</summary>
    public static WaitForFixedUpdate FixedUpdate
    {
        get
        {
            requests.Value++;
            return Enabled ? _fixedUpdate : new WaitForFixedUpdate();
        }
    }

    /// <summary>A wait of <paramref name="seconds"/> of scaled game time, shared with every other request for exactly the same value. Safe to yield from several coroutines at once; it stops under a time scale of 0. Main thread only (the cache takes no lock).</summary>
    public static WaitForSeconds GetWaitForSeconds(float seconds)
    {
        requests.Value++;
        if (!Enabled) return new WaitForSeconds(seconds);
        if (!_waitForSecondsYielders.TryGetValue(seconds, out var wait))
        {
            wait = new WaitForSeconds(seconds);
            _waitForSecondsYielders.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>A new wait of <paramref name="seconds"/> of real (unscaled) time; never shared, since each holds its own start.</summary>
    public static WaitForSecondsRealtime GetWaitForSecondsRealtime(float seconds) => new(seconds);

    /// <summary>Empties the cache of scaled waits (useful after many distinct durations).</summary>
    public static void ClearWaitForSeconds() => _waitForSecondsYielders.Clear();

    /// <summary>Empties the cache of real-time waits; real-time waits are not cached, so it has nothing to do.</summary>
    public static void ClearWaitForSecondsRealtime() => _waitForSecondsRealtimeYielders.Clear();

    // Exact equality: callers pass literal or stored durations.
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y || float.IsNaN(x) && float.IsNaN(y);

        public int GetHashCode(float obj) => obj == 0f ? 0 : obj.GetHashCode();
    }
}
