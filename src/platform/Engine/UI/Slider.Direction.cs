namespace Engine;

public partial class Slider
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction
    {
        /// <summary>Horizontal, minimum on the left.</summary>
        LeftToRight = 0,
        /// <summary>Horizontal, minimum on the right.</summary>
        RightToLeft = 1,
        /// <summary>Vertical, minimum at the bottom.</summary>
        BottomToTop = 2,
        /// <summary>Vertical, minimum at the top.</summary>
        TopToBottom = 3,
    }
}
