namespace Engine;

public partial class Image
{
    /// <summary>Start side of a horizontal fill.</summary>
    public enum OriginHorizontal
    {
        /// <summary>Grows from the left edge.</summary>
        Left = 0,
        /// <summary>Grows from the right edge.</summary>
        Right = 1,
    }
}
