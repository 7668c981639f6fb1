namespace Engine;

/// <summary>Told when a navigation key is pressed while the object is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    /// <summary>Called by the event system with the arrow key's direction; call <see cref="BaseEventData.Use"/> when you handled it.</summary>
    void OnMove(AxisEventData eventData);
}
