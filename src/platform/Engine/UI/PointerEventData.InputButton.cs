namespace Engine;

public partial class PointerEventData
{
    /// <summary>Which pointer button an event is about.</summary>
    public enum InputButton
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }
}
