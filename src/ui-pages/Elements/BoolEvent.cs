namespace BriskoGames.Vistelle;

[Serializable]
public class BoolEvent : VistelleEvent<bool>
{
}
