namespace BriskoGames;

/// <summary>What a <see cref="Gradient"/> spreads over: the graphic's whole rect, or only the vertices it drew.</summary>
public enum GradientMode
{
    Global = 0,
    Local = 1,
}
