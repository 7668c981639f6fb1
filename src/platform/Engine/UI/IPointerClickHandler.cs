namespace Engine;

/// <summary>Told when the pointer was pressed and released on the same object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    /// <summary>Called by the event system on release when the object that took the press is also the click handler under the pointer and no drag of another object cancelled it.</summary>
    void OnPointerClick(PointerEventData eventData);
}
