namespace Engine;

public partial struct Navigation
{
    /// <summary>Which directions navigation searches in; Explicit uses the four selectOn fields.</summary>
    [Flags]
    public enum Mode
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
        Automatic = 3,
        Explicit = 4,
    }
}
