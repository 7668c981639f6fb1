namespace Engine;

public partial class Image
{
    /// <summary>Whether the image shows whole or filled part-way.</summary>
    public enum Type
    {
        Simple = 0,
        Filled = 3,
    }
}
