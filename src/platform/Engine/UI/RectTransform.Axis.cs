namespace Engine;

public partial class RectTransform
{
    /// <summary>Horizontal (0) or vertical (1) direction of a rect.</summary>
    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }
}
