namespace Engine;

/// <summary>Told when the pointer leaves the object and its children.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    /// <summary>Called by the event system when the pointer leaves the object and everything below it, or the object stops being hit.</summary>
    void OnPointerExit(PointerEventData eventData);
}
