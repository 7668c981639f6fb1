namespace BriskoGames;

/// <summary>
/// A cache safe for several threads: lookups share a read lock, creation takes the write lock.
/// </summary>
public abstract class ReflectorCache<TKey, TValue> : IReflactorCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> m_cache = new();
    private readonly ReaderWriterLockSlim m_rwLock = new();

    public TValue Get(TKey key)
    {
        m_rwLock.EnterReadLock();
        try
        {
            if (m_cache.TryGetValue(key, out var cached)) return cached;
        }
        finally
        {
            m_rwLock.ExitReadLock();
        }

        m_rwLock.EnterWriteLock();
        try
        {
            // Another thread may have created it while this one waited; hand out that one so all callers share it.
            if (m_cache.TryGetValue(key, out var created)) return created;
            var value = Create(key);
            m_cache[key] = value;
            return value;
        }
        finally
        {
            m_rwLock.ExitWriteLock();
        }
    }

    protected abstract TValue Create(TKey key);
}
