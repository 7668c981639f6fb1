namespace BriskoGames.Vistelle;

/// <summary>Navigation overrides a page applies to one item of its state.</summary>
[Serializable]
public class ViewElementNavigationDataViewState
{
    /// <summary>The id of the state's item it applies to.</summary>
    public string viewPageItemId = string.Empty;
    /// <summary>The navigation settings for that item.</summary>
    public List<ViewElementNavigationData> navigationDatas = new();
}
