namespace Engine;

public partial class Image
{
    /// <summary>Start side of a vertical fill.</summary>
    public enum OriginVertical
    {
        /// <summary>Grows from the bottom edge.</summary>
        Bottom = 0,
        /// <summary>Grows from the top edge.</summary>
        Top = 1,
    }
}
