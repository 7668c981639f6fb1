namespace Engine;

public partial class Image
{
    /// <summary>Start direction of a radial fill.</summary>
    public enum Origin360
    {
        /// <summary>Starts pointing down.</summary>
        Bottom = 0,
        /// <summary>Starts pointing right.</summary>
        Right = 1,
        /// <summary>Starts pointing up.</summary>
        Top = 2,
        /// <summary>Starts pointing left.</summary>
        Left = 3,
    }
}
