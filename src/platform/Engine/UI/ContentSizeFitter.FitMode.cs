namespace Engine;

public partial class ContentSizeFitter
{
    /// <summary>Which size of the content the rect takes along an axis.</summary>
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }
}
