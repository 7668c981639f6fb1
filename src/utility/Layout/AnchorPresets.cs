namespace BriskoGames;

/// <summary>The usual anchor layouts of a UI rectangle, by name; <see cref="AnchorPresetValues.TryGetAnchors"/> gives each one's anchor points (x from the left, y from the bottom, 0 to 1 of the parent).</summary>
public enum AnchorPresets
{
    /// <summary>Both anchors at the parent's top-left corner (0, 1).</summary>
    TopLeft = 0,
    /// <summary>Both anchors at the middle of the parent's top edge (0.5, 1).</summary>
    TopCenter = 1,
    /// <summary>Both anchors at the parent's top-right corner (1, 1).</summary>
    TopRight = 2,
    /// <summary>Both anchors at the middle of the parent's left edge (0, 0.5).</summary>
    MiddleLeft = 3,
    /// <summary>Both anchors at the parent's centre (0.5, 0.5).</summary>
    MiddleCenter = 4,
    /// <summary>Both anchors at the middle of the parent's right edge (1, 0.5).</summary>
    MiddleRight = 5,
    /// <summary>Both anchors at the parent's bottom-left corner (0, 0).</summary>
    BottomLeft = 6,
    /// <summary>Both anchors at the middle of the parent's bottom edge (0.5, 0); the name keeps its original spelling.</summary>
    BottonCenter = 7,
    /// <summary>Both anchors at the parent's bottom-right corner (1, 0).</summary>
    BottomRight = 8,
    /// <summary>Has no anchor points: setting it only moves the rectangle, and no anchors read back as it.</summary>
    BottomStretch = 9,
    /// <summary>Stretched along the parent's left edge, bottom to top: (0, 0) to (0, 1).</summary>
    VertStretchLeft = 10,
    /// <summary>Stretched along the parent's right edge: (1, 0) to (1, 1).</summary>
    VertStretchRight = 11,
    /// <summary>Stretched down the parent's vertical middle: (0.5, 0) to (0.5, 1).</summary>
    VertStretchCenter = 12,
    /// <summary>Stretched along the parent's top edge, left to right: (0, 1) to (1, 1).</summary>
    HorStretchTop = 13,
    /// <summary>Stretched across the parent's horizontal middle: (0, 0.5) to (1, 0.5).</summary>
    HorStretchMiddle = 14,
    /// <summary>Stretched along the parent's bottom edge: (0, 0) to (1, 0).</summary>
    HorStretchBottom = 15,
    /// <summary>Filling the parent: (0, 0) to (1, 1).</summary>
    StretchAll = 16,
    /// <summary>Anchors that match no preset (what <see cref="AnchorPresetValues.FromAnchors"/> answers then); has no anchor points.</summary>
    UnKnown = 17,
}
