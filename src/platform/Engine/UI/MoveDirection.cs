namespace Engine;

/// <summary>A navigation direction from the arrow keys.</summary>
public enum MoveDirection
{
    /// <summary>The left arrow.</summary>
    Left = 0,
    /// <summary>The up arrow.</summary>
    Up = 1,
    /// <summary>The right arrow.</summary>
    Right = 2,
    /// <summary>The down arrow.</summary>
    Down = 3,
    /// <summary>No direction.</summary>
    None = 4,
}
