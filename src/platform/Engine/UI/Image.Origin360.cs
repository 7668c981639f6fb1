namespace Engine;

public partial class Image
{
    /// <summary>Start direction of a radial fill.</summary>
    public enum Origin360
    {
        Bottom = 0,
        Right = 1,
        Top = 2,
        Left = 3,
    }
}
