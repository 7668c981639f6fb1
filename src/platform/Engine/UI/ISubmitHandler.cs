namespace Engine;

/// <summary>Told when the submit key is pressed while the object is selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    /// <summary>Called by the event system when Return is pressed while the object is selected.</summary>
    void OnSubmit(BaseEventData eventData);
}
