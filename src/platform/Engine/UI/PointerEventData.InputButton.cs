namespace Engine;

public partial class PointerEventData
{
    /// <summary>Which pointer button an event is about.</summary>
    public enum InputButton
    {
        /// <summary>The primary button, or a touch.</summary>
        Left = 0,
        /// <summary>The secondary button.</summary>
        Right = 1,
        /// <summary>The middle button or wheel press.</summary>
        Middle = 2,
    }
}
