namespace Engine;

/// <summary>Told when a drag of the object starts (the pointer moved past the drag threshold).</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    /// <summary>Called once by the event system when the drag starts, before the first <see cref="IDragHandler.OnDrag"/>; runs in the UI event pass before <c>Update</c>.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
