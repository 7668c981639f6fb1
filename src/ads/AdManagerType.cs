namespace BriskoGames;

/// <summary>Which provider of <see cref="AdFactory"/> a preload or availability check addresses.</summary>
public enum AdManagerType
{
    /// <summary>The main provider (set by <see cref="AdFactory.Init"/>).</summary>
    Main = 0,
    /// <summary>The fallback provider (set by <see cref="AdFactory.AddFallbackAdmanager"/>); where there is none, the main one is used.</summary>
    Fallback = 1,
}
