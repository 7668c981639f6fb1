namespace Engine;

/// <summary>Told when the pointer is pressed over the object.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    /// <summary>Called by the event system in the frame of the press, on the nearest object from the one hit upward that handles it; that object then gets the up (and click) events.</summary>
    void OnPointerDown(PointerEventData eventData);
}
