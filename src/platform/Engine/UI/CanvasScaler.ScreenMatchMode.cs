namespace Engine;

public partial class CanvasScaler
{
    /// <summary>How a scaler in <see cref="ScaleMode.ScaleWithScreenSize"/> fits the reference layout to the screen.</summary>
    public enum ScreenMatchMode
    {
        /// <summary>Blend between matching the width and the height by <see cref="matchWidthOrHeight"/>.</summary>
        MatchWidthOrHeight = 0,

        /// <summary>The canvas is never smaller than the reference: the whole reference layout fits on any aspect.</summary>
        Expand = 1,

        /// <summary>The canvas is never larger than the reference: the reference layout fills the screen, cropped.</summary>
        Shrink = 2,
    }
}
