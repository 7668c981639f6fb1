namespace BriskoGames.Vistelle;

public enum ViewPageType
{
    FullPage = 0,
    Overlay = 1,
}
