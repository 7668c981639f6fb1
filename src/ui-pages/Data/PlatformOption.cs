namespace BriskoGames.Vistelle;

/// <summary>Platforms as bit flags, for an item's <see cref="ViewPageItem.excludePlatform"/>. The desktop is none of them, so on the desktop no item is excluded.</summary>
[Flags]
public enum PlatformOption
{
    /// <summary>No platform.</summary>
    Nothing = 0,
    /// <summary>Android phones and tablets.</summary>
    Android = 1,
    /// <summary>iPhone and iPad.</summary>
    iOS = 2,
    /// <summary>Windows store apps.</summary>
    UWP = 4,
    /// <summary>Apple TV.</summary>
    tvOS = 8,
    /// <summary>Every platform above.</summary>
    All = 15,
}
