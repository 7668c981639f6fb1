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

    /// <summary>The value for <paramref name="key"/>: looked up without a lock; on a miss, made once under a lock (callers that raced wait and share it).</summary>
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

    /// <summary>Makes the value for a key that is not cached yet; called under the cache's lock, at most once per key.</summary>
    protected abstract TValue Create(TKey key);
}
