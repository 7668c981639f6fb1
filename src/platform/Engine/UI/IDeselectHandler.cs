namespace Engine;

/// <summary>Told when the object stops being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    /// <summary>Called by the event system (or <see cref="EventSystem.SetSelectedGameObject(GameObject?)"/>) when another object or none becomes selected; do not change the selection from here.</summary>
    void OnDeselect(BaseEventData eventData);
}
