namespace BriskoGames;

public interface ICacheFactory<TKey, TValue>
{
    TValue Create(TKey key);
}
