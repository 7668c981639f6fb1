namespace Engine;

/// <summary>Told when the pointer that pressed the object is released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    /// <summary>Called by the event system when the button is released, on the object that took the press, wherever the pointer is then.</summary>
    void OnPointerUp(PointerEventData eventData);
}
