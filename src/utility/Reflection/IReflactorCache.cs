namespace BriskoGames;

public interface IReflactorCache<TKey, TValue>
{
    TValue Get(TKey key);
}
