using System.Collections.Concurrent;

namespace BriskoGames;

/// <summary>
/// A cache safe for several threads: lookups take no lock, creation takes one, so each value is created once.
/// It holds nothing to dispose (a reader-writer lock would need disposing by whoever owns the cache).
/// </summary>
public abstract class ReflectorCache<TKey, TValue> : IReflactorCache<TKey, TValue> where TKey : notnull
{
    private readonly ConcurrentDictionary<TKey, TValue> m_cache = new();
    private readonly Lock m_createLock = new();

    public TValue Get(TKey key)
    {
        if (m_cache.TryGetValue(key, out var cached)) return cached;
        lock (m_createLock)
        {
            // Another thread may have created it while this one waited; hand out that one so all callers share it.
            if (m_cache.TryGetValue(key, out var created)) return created;
            var value = Create(key);
            m_cache[key] = value;
            return value;
        }
    }

    protected abstract TValue Create(TKey key);
}
