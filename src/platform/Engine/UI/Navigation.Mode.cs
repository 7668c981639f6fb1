namespace Engine;

public partial struct Navigation
{
    /// <summary>Which directions navigation searches in; Explicit uses the four selectOn fields.</summary>
    [Flags]
    public enum Mode
    {
        /// <summary>No navigation: moves do nothing and a click does not select the control.</summary>
        None = 0,
        /// <summary>Left and right moves search for the nearest control that way.</summary>
        Horizontal = 1,
        /// <summary>Up and down moves search for the nearest control that way.</summary>
        Vertical = 2,
        /// <summary>Horizontal and vertical together.</summary>
        Automatic = 3,
        /// <summary>Each move goes to the control named in the matching <c>selectOn</c> field.</summary>
        Explicit = 4,
    }
}
