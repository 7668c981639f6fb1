namespace Engine;

/// <summary>A navigation move: which direction was asked for.</summary>
public class AxisEventData : BaseEventData
{
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    public MoveDirection moveDir { get; set; } = MoveDirection.None;
}
