namespace BriskoGames.Vistelle;

/// <summary>An element's show or leave event; the argument is the element's component that raised it.</summary>
[Serializable]
public class ViewElementEvent : VistelleEvent<Component?>
{
}
