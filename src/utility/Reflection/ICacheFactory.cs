namespace BriskoGames;

/// <summary>Makes the value a cache stores for a key, once per key.</summary>
/// <typeparam name="TKey">The key, e.g. a member's reflection info.</typeparam>
/// <typeparam name="TValue">What is made for it.</typeparam>
public interface ICacheFactory<TKey, TValue>
{
    /// <summary>A new value for <paramref name="key"/>.</summary>
    TValue Create(TKey key);
}
