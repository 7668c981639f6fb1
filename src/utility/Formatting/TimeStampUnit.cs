namespace BriskoGames;

public enum TimeStampUnit
{
    Second = 0,
    Minute = 1,
    Hour = 2,
    Day = 3,
}
