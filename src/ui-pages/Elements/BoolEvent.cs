namespace BriskoGames.Vistelle;

/// <summary>A bindable event with one bool argument (a page change's show flag).</summary>
[Serializable]
public class BoolEvent : VistelleEvent<bool>
{
}
