namespace Engine;

/// <summary>Told when a drag of the object ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    /// <summary>Called once by the event system when the button is released after a drag started, after the up (and click) events.</summary>
    void OnEndDrag(PointerEventData eventData);
}
