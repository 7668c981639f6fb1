namespace BriskoGames.Vistelle;

/// <summary>Navigation overrides a page applies to one item of its state.</summary>
[Serializable]
public class ViewElementNavigationDataViewState
{
    public string viewPageItemId = string.Empty;
    public List<ViewElementNavigationData> navigationDatas = new();
}
