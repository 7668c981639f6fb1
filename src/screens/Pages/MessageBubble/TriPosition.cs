/// <summary>Which way the bubble's triangle points: up from the bubble's top edge, or down (flipped) from its bottom edge.</summary>
public enum TriPosition
{
    Up = 0,
    Down = 1,
}
