namespace Engine;

public partial class RectTransform
{
    /// <summary>A side of the parent rect, for <see cref="SetInsetAndSizeFromParentEdge"/>.</summary>
    public enum Edge
    {
        Left = 0,
        Right = 1,
        Top = 2,
        Bottom = 3,
    }
}
