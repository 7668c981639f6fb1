namespace BriskoGames;

/// <summary>Whether <see cref="AdFactory"/> may show an ad through its fallback provider.</summary>
public enum FallbackHandle
{
    /// <summary>Only the main provider shows ads.</summary>
    DontFallback = 0,
    /// <summary>When the main provider has no ad ready and the fallback has one, the fallback shows it.</summary>
    AlwaysFallbackIfPossiable = 1,
}
