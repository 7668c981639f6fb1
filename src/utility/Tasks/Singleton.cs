namespace BriskoGames;

/// <summary>One shared instance of a plain class, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly object lockObj = new();
    private static T? instance;

    public static T Instance
    {
        get
        {
            lock (lockObj)
            {
                instance ??= new T();
                return instance;
            }
        }
    }
}
