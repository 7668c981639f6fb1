namespace BriskoGames.Vistelle;

/// <summary>Binds a handler (a method of a component type named <see cref="scriptName"/>) to an event of an element's component.</summary>
[Serializable]
public class ViewElementEventData : VistelleComponentData
{
    public string scriptName = string.Empty;
    public string methodName = string.Empty;
}
