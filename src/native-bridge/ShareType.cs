namespace BriskoGames;

public enum ShareType
{
    Image = 0,
    GIF = 1,
    Viedo = 2,
}
