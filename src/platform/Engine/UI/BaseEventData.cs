namespace Engine;

/// <summary>Data passed with every UI event; a handler may mark it used.</summary>
public class BaseEventData
{
    /// <summary>Event data for <paramref name="eventSystem"/> (null when the event is sent by code without one).</summary>
    public BaseEventData(EventSystem? eventSystem) => currentEventSystem = eventSystem;

    /// <summary>The event system that sends the event, or null.</summary>
    public EventSystem? currentEventSystem { get; }

    /// <summary>True once a handler called <see cref="Use"/>; a move that was used stops there.</summary>
    public bool used { get; private set; }

    /// <summary>The event system's selected object at the moment, or null.</summary>
    public GameObject? selectedObject => currentEventSystem?.currentSelectedGameObject;

    /// <summary>Marks the event as handled.</summary>
    public void Use() => used = true;

    /// <summary>Clears <see cref="used"/>; the event system does so before reusing the data each frame.</summary>
    public void Reset() => used = false;
}
