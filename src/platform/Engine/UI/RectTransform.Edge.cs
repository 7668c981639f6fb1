namespace Engine;

public partial class RectTransform
{
    /// <summary>A side of the parent rect, for <see cref="SetInsetAndSizeFromParentEdge"/>.</summary>
    public enum Edge
    {
        /// <summary>The parent's left edge.</summary>
        Left = 0,
        /// <summary>The parent's right edge.</summary>
        Right = 1,
        /// <summary>The parent's top edge.</summary>
        Top = 2,
        /// <summary>The parent's bottom edge.</summary>
        Bottom = 3,
    }
}
