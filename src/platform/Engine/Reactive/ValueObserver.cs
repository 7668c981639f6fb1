namespace Engine;

/// <summary>
/// Watches values once per frame (after LateUpdate, before UI layout and drawing) and calls back when one
/// changed. A watch stops when disposed, when its owner object is destroyed, or when its read or callback throws
/// (the exception is logged once).
/// </summary>
public static class ValueObserver
{
    /// <summary>
    /// Calls <paramref name="changed"/> with the new value each frame that <paramref name="read"/> returns something
    /// different from the last value seen; with <paramref name="notifyCurrent"/> it is also called at once with the
    /// current value.
    /// </summary>
    public static IDisposable Watch<T>(Func<T> read, Action<T> changed, Object? owner = null, bool notifyCurrent = false, IEqualityComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(changed);
        var watch = new ValueWatch<T>(read, changed, owner, comparer ?? EqualityComparer<T>.Default);
        if (notifyCurrent) watch.NotifyCurrent();
        if (watch.IsActive) ValueObserverSystem.Instance.Add(watch);
        return watch;
    }

    /// <summary>Watches stopped and not yet dropped count too until the next frame.</summary>
    public static int WatchCount => EngineLoop.TryGetSystem<ValueObserverSystem>(out var s) ? s.Count : 0;
}
