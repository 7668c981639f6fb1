namespace BriskoGames;

public enum FallbackHandle
{
    DontFallback = 0,
    AlwaysFallbackIfPossiable = 1,
}
