namespace BriskoGames.Vistelle;

/// <summary>Common part of pages and states: a unique name and the items it shows.</summary>
[Serializable]
public class View
{
    /// <summary>The page's or state's name, unique among pages and among states; requests name it.</summary>
    public string name = string.Empty;
    /// <summary>The elements it shows, in order (the order of equal sorting orders).</summary>
    public List<ViewPageItem> viewPageItems = new();
}
