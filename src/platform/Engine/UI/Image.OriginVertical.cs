namespace Engine;

public partial class Image
{
    /// <summary>Start side of a vertical fill.</summary>
    public enum OriginVertical
    {
        Bottom = 0,
        Top = 1,
    }
}
