namespace Engine;

/// <summary>Told when the scroll wheel turns over the object.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    /// <summary>Called by the event system in a frame the wheel turned, on the nearest object from the one under the pointer upward that handles it; <see cref="PointerEventData.scrollDelta"/> is in notches.</summary>
    void OnScroll(PointerEventData eventData);
}
