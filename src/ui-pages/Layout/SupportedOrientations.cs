namespace BriskoGames.Vistelle;

public enum SupportedOrientations
{
    Single = 0,
    Dual = 1,
}
