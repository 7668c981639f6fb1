namespace Engine;

/// <summary>Told on press when the object could be dragged; it may turn the drag threshold off.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    /// <summary>Called by the event system right after the press on an object that has an <see cref="IDragHandler"/>; set <see cref="PointerEventData.useDragThreshold"/> false to start dragging at once.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
