namespace BriskoGames.Vistelle;

/// <summary>Common part of pages and states: a unique name and the items it shows.</summary>
[Serializable]
public class View
{
    public string name = string.Empty;
    public List<ViewPageItem> viewPageItems = new();
}
