namespace BriskoGames;

public enum AdManagerType
{
    Main = 0,
    Fallback = 1,
}
