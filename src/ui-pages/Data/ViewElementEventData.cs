namespace BriskoGames.Vistelle;

/// <summary>Binds a handler (a method of a component type named <see cref="scriptName"/>) to an event of an element's component.</summary>
[Serializable]
public class ViewElementEventData : VistelleComponentData
{
    /// <summary>The full name of the component type whose method handles the event; the handler instance is the one the element's injection finds.</summary>
    public string scriptName = string.Empty;
    /// <summary>The handler method's name.</summary>
    public string methodName = string.Empty;
}
