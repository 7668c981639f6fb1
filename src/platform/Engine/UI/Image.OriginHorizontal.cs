namespace Engine;

public partial class Image
{
    /// <summary>Start side of a horizontal fill.</summary>
    public enum OriginHorizontal
    {
        Left = 0,
        Right = 1,
    }
}
