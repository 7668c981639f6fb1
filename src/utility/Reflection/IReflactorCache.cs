namespace BriskoGames;

/// <summary>A cache of compiled accessors by key (the name keeps its original spelling).</summary>
/// <typeparam name="TKey">The key, e.g. a member's reflection info.</typeparam>
/// <typeparam name="TValue">The cached accessor.</typeparam>
public interface IReflactorCache<TKey, TValue>
{
    /// <summary>The value for <paramref name="key"/>, made on the first request and shared afterwards.</summary>
    TValue Get(TKey key);
}
