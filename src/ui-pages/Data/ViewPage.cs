namespace BriskoGames.Vistelle;

/// <summary>A named full page or overlay page.</summary>
[Serializable]
public class ViewPage : View
{
    /// <summary>The page root created at the page's first show.</summary>
    [NonSerialized] public RectTransform? runtimePageRoot;

    /// <summary>Seconds to wait before showing, when <see cref="viewPageTransitionTimingType"/> is <see cref="ViewPageTransitionTimingType.Custom"/>; 0.5 by default.</summary>
    public float customPageTransitionWaitTime = 0.5f;
    /// <summary>The state whose elements this page shares with others (a header, a tab bar); empty for none. Overlays of one state share a slot.</summary>
    public string viewState = string.Empty;
    /// <summary>A full page (one at a time) or an overlay (shown over the full page).</summary>
    public ViewPageType viewPageType = ViewPageType.FullPage;
    /// <summary>When the page's elements start showing relative to the leaving page; at once by default.</summary>
    public ViewPageTransitionTimingType viewPageTransitionTimingType = ViewPageTransitionTimingType.WithPervious;
    /// <summary>Sort order of the page root's canvas: higher draws above lower, and above the full page for an overlay.</summary>
    public int canvasSortOrder;
    /// <summary>Extra padding per screen edge for the page root, on top of the safe area.</summary>
    public PerEdgeValues edgeValues = new();
    /// <summary>Kept with the page; the page flow does not apply it.</summary>
    public bool flipPadding;
    /// <summary>When true, the page's first selectable is focused when it becomes current (keyboard and gamepad navigation).</summary>
    public bool IsNavigation;
    /// <summary>Which item's selectable <see cref="firstSelected"/> picks; null or an empty id picks the first found.</summary>
    public ViewElementNavigationTarget? _firstSelectSetting;
    /// <summary>Navigation settings for the state's items while this page shows; loaded and kept, not applied by the page flow.</summary>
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
