namespace Engine;

public partial class Image
{
    /// <summary>Whether the image shows whole or filled part-way.</summary>
    public enum Type
    {
        /// <summary>The whole image.</summary>
        Simple = 0,
        /// <summary>Part of the image by <see cref="fillAmount"/> and <see cref="fillMethod"/>.</summary>
        Filled = 3,
    }
}
