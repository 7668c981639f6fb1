namespace BriskoGames.Vistelle;

/// <summary>A named full page or overlay page.</summary>
[Serializable]
public class ViewPage : View
{
    /// <summary>The page root created at the page's first show.</summary>
    [NonSerialized] public RectTransform? runtimePageRoot;

    public float customPageTransitionWaitTime = 0.5f;
    public string viewState = string.Empty;
    public ViewPageType viewPageType = ViewPageType.FullPage;
    public ViewPageTransitionTimingType viewPageTransitionTimingType = ViewPageTransitionTimingType.WithPervious;
    public int canvasSortOrder;
    public PerEdgeValues edgeValues = new();
    public bool flipPadding;
    public bool IsNavigation;
    public ViewElementNavigationTarget? _firstSelectSetting;
    public List<ViewElementNavigationDataViewState> navigationDatasForViewState = new();

    [NonSerialized] private Dictionary<string, List<ViewElementNavigationData>>? _navigationDatasForViewStateDict;

    /// <summary>
    /// The selectable to focus when the page becomes current: the configured one, or else the first selectable
    /// found in the live instances of the page's items, in item order.
    /// </summary>
    public Selectable? firstSelected
    {
        get
        {
            if (_firstSelectSetting is null || string.IsNullOrEmpty(_firstSelectSetting.viewPageItemId))
            {
                foreach (var item in viewPageItems)
                {
                    var ve = item.runtimeViewElement;
                    if (!Object.IsAlive(ve)) continue;
                    var s = ve!.GetComponentInChildren<Selectable>();
                    if (s is not null) return s;
                }
                return null;
            }
            var target = viewPageItems.Single(i => i.Id == _firstSelectSetting.viewPageItemId);
            var live = target.runtimeViewElement;
            if (!Object.IsAlive(live)) return null;
            return live!.runtimeOverride.GetCachedComponent(_firstSelectSetting.targetTransformPath, _firstSelectSetting.targetComponentType) as Selectable;
        }
    }

    /// <summary>Navigation overrides for the state's items, grouped by item id; built once.</summary>
    public Dictionary<string, List<ViewElementNavigationData>> stateNavDict
    {
        get
        {
            if (_navigationDatasForViewStateDict is not null) return _navigationDatasForViewStateDict;
            var dict = new Dictionary<string, List<ViewElementNavigationData>>();
            foreach (var entry in navigationDatasForViewState)
            {
                if (!dict.TryGetValue(entry.viewPageItemId, out var list)) dict[entry.viewPageItemId] = list = new List<ViewElementNavigationData>();
                list.AddRange(entry.navigationDatas);
            }
            return _navigationDatasForViewStateDict = dict;
        }
    }
}
