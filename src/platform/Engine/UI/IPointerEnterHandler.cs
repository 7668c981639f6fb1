namespace Engine;

/// <summary>Told when the pointer comes over the object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    /// <summary>Called by the event system when the pointer moves onto the object's area (or a child's); also sent to each ancestor that was not hovered yet.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
