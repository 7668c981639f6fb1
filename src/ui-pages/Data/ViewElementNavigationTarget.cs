namespace BriskoGames.Vistelle;

/// <summary>Which selectable of which item of a page to focus first.</summary>
[Serializable]
public class ViewElementNavigationTarget : VistelleComponentData
{
    public string viewPageItemId = string.Empty;
}
