namespace BriskoGames.Vistelle;

/// <summary>Whether one edge of a page root keeps clear of the screen's unsafe border.</summary>
public enum EdgeEvaluationMode
{
    /// <summary>The edge ignores the safe area.</summary>
    Off = 0,
    /// <summary>The edge is moved in by the unsafe border on its side (times its influence).</summary>
    On = 1,
}
