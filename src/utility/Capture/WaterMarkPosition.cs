namespace BriskoGames;

/// <summary>Where a watermark goes: 0 at the top edge from the left; any other unnamed value at the bottom edge from the left.</summary>
public enum WaterMarkPosition
{
    /// <summary>Placed at the image's top-right corner (the mark's right edge on the image's right edge), despite the name.</summary>
    LeftTop = 1,
    /// <summary>Placed at the image's bottom-right corner, despite the name.</summary>
    LeftBottom = 3,
}
