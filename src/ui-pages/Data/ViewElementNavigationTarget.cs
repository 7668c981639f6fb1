namespace BriskoGames.Vistelle;

/// <summary>Which selectable of which item of a page to focus first.</summary>
[Serializable]
public class ViewElementNavigationTarget : VistelleComponentData
{
    /// <summary>The <see cref="ViewPageItem.Id"/> of the page item whose selectable is focused first; empty focuses the first selectable found.</summary>
    public string viewPageItemId = string.Empty;
}
