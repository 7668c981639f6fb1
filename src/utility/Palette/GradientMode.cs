namespace BriskoGames;

/// <summary>What a <see cref="Gradient"/> spreads over: the graphic's whole rect, or only the vertices it drew.</summary>
public enum GradientMode
{
    /// <summary>Over the graphic's whole rectangle, so several graphics of one size shade alike.</summary>
    Global = 0,
    /// <summary>Over the box around the vertices the graphic drew (a filled part, a text's letters).</summary>
    Local = 1,
}
