namespace BriskoGames;

/// <summary>The nine pivot points of a UI rectangle by name; <see cref="AnchorPresetValues.GetPivot"/> gives each as a point (x from the left, y from the bottom, 0 to 1 of the rectangle).</summary>
public enum PivotPresets
{
    /// <summary>(0, 1).</summary>
    TopLeft = 0,
    /// <summary>(0.5, 1).</summary>
    TopCenter = 1,
    /// <summary>(1, 1).</summary>
    TopRight = 2,
    /// <summary>(0, 0.5).</summary>
    MiddleLeft = 3,
    /// <summary>(0.5, 0.5), the centre.</summary>
    MiddleCenter = 4,
    /// <summary>(1, 0.5).</summary>
    MiddleRight = 5,
    /// <summary>(0, 0).</summary>
    BottomLeft = 6,
    /// <summary>(0.5, 0).</summary>
    BottomCenter = 7,
    /// <summary>(1, 0).</summary>
    BottomRight = 8,
}
