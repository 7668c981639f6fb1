namespace Engine;

/// <summary>Told every frame the pointer moves while dragging the object.</summary>
public interface IDragHandler : IEventSystemHandler
{
    /// <summary>Called by the event system in each frame the pointer moves during a drag; <see cref="PointerEventData.position"/> and <see cref="PointerEventData.delta"/> are in screen pixels.</summary>
    void OnDrag(PointerEventData eventData);
}
