namespace BriskoGames.Vistelle;

public enum EdgeEvaluationMode
{
    Off = 0,
    On = 1,
}
