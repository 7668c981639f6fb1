namespace BriskoGames.Vistelle;

[Flags]
public enum PlatformOption
{
    Nothing = 0,
    Android = 1,
    iOS = 2,
    UWP = 4,
    tvOS = 8,
    All = 15,
}
