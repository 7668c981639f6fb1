namespace Engine;

/// <summary>Told when the pointer that pressed the object is released (anywhere).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
