namespace BriskoGames;

/// <summary>
/// Direction of a <see cref="Gradient"/>, from its first colour to its second: top to bottom, left to right,
/// top-left to bottom-right, or top-right to bottom-left.
/// </summary>
public enum GradientDir
{
    Vertical = 0,
    Horizontal = 1,
    DiagonalLeftToRight = 2,
    DiagonalRightToLeft = 3,
}
