namespace BriskoGames;

/// <summary>
/// Direction of a <see cref="Gradient"/>, from its first colour to its second: top to bottom, left to right,
/// top-left to bottom-right, or top-right to bottom-left.
/// </summary>
public enum GradientDir
{
    /// <summary>From the top (first colour) to the bottom.</summary>
    Vertical = 0,
    /// <summary>From the left to the right.</summary>
    Horizontal = 1,
    /// <summary>From the top-left corner to the bottom-right one.</summary>
    DiagonalLeftToRight = 2,
    /// <summary>From the top-right corner to the bottom-left one.</summary>
    DiagonalRightToLeft = 3,
}
