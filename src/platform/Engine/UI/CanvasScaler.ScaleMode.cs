namespace Engine;

public partial class CanvasScaler
{
    /// <summary>How the scale factor is chosen.</summary>
    public enum ScaleMode
    {
        /// <summary>One canvas unit is <see cref="scaleFactor"/> pixels, whatever the screen size.</summary>
        ConstantPixelSize = 0,
        /// <summary>The scale follows the screen size against <see cref="referenceResolution"/>.</summary>
        ScaleWithScreenSize = 1,
    }
}
