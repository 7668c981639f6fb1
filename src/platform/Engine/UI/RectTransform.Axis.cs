namespace Engine;

public partial class RectTransform
{
    /// <summary>Horizontal (0) or vertical (1) direction of a rect.</summary>
    public enum Axis
    {
        /// <summary>Along x: widths.</summary>
        Horizontal = 0,
        /// <summary>Along y: heights.</summary>
        Vertical = 1,
    }
}
