namespace BriskoGames;

/// <summary>One shared instance of a plain class, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly object lockObj = new();
    private static T? instance;

    /// <summary>The one instance, made with the parameterless constructor on first read; safe from several threads. It lives for the process, not the run: a new boot keeps it.</summary>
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
