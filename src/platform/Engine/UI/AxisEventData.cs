namespace Engine;

/// <summary>A navigation move: which direction was asked for.</summary>
public class AxisEventData : BaseEventData
{
    /// <summary>A move for <paramref name="eventSystem"/>; set <see cref="moveDir"/>.</summary>
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    /// <summary>The direction asked for by the arrow keys.</summary>
    public MoveDirection moveDir { get; set; } = MoveDirection.None;
}
