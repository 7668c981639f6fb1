namespace Engine;

public partial class ContentSizeFitter
{
    /// <summary>Which size of the content the rect takes along an axis.</summary>
    public enum FitMode
    {
        /// <summary>The fitter does not touch this axis.</summary>
        Unconstrained = 0,
        /// <summary>The content's minimum size.</summary>
        MinSize = 1,
        /// <summary>The content's preferred size (a text's measured size, a group's children).</summary>
        PreferredSize = 2,
    }
}
