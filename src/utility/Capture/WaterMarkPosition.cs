namespace BriskoGames;

/// <summary>Where a watermark goes: 0 at the top edge from the left; any other unnamed value at the bottom edge from the left.</summary>
public enum WaterMarkPosition
{
    LeftTop = 1,
    LeftBottom = 3,
}
