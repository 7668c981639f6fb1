namespace Engine;

/// <summary>Told when the object becomes the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    /// <summary>Called by the event system when the object becomes the selected one (by a press, a move or <see cref="EventSystem.SetSelectedGameObject(GameObject?)"/>); do not change the selection from here.</summary>
    void OnSelect(BaseEventData eventData);
}
