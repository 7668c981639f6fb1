namespace BriskoGames.Vistelle;

/// <summary>One element of a page or state: which template to show, where, how and with which overrides.</summary>
[Serializable]
public class ViewPageItem
{
    /// <summary>The item's id, unique within its page or state; a short random one when not given.</summary>
    public string Id = string.Empty;
    /// <summary>The item's display name, used by the look-ups by name; empty uses the template's name.</summary>
    public string? name;
    /// <summary>The element template (an object with a <see cref="ViewElement"/>) the item shows.</summary>
    public GameObject? viewElementObject;

    /// <summary>The live instance taken from the runtime pool for the current show.</summary>
    [NonSerialized] public ViewElement? runtimeViewElement;

    /// <summary>Property values written to the element's components each time it shows.</summary>
    public List<ViewElementPropertyOverrideData> overrideDatas = new();
    /// <summary>Handlers bound to the element's component events each time it shows.</summary>
    public List<ViewElementEventData> eventDatas = new();

    /// <summary>The parent the instance was last placed under.</summary>
    [NonSerialized] public Transform? runtimeParent;

    // Editor-side placement data; the runtime flow reads the placement from the transform data below.
    /// <summary>Editor-side parent; not read by the page flow.</summary>
    public Transform? parent;
    /// <summary>Editor-side parent path; the page flow reads <see cref="defaultTransformDatas"/>.</summary>
    public string? parentPath;
    /// <summary>Editor-side rectangle values; not read by the page flow.</summary>
    public VistelleRectTransformData transformData = new();
    /// <summary>Editor-side flags; not read by the page flow.</summary>
    public ViewElement.RectTransformFlag transformFlag = ViewElement.RectTransformFlag.All;

    /// <summary>The placement used when no active break point has one of its own.</summary>
    public ViewElementTransform defaultTransformDatas = new();
    /// <summary>Placements per layout break point; the first whose break point is on wins.</summary>
    public List<BreakPointViewElementTransform> breakPointViewElementTransforms = new();
    /// <summary>Seconds the element's move to its placement takes when it is already on screen; 0.4 by default.</summary>
    public float TweenTime = 0.4f;
    /// <summary>Kept with the item; the element's own settings decide its easing.</summary>
    public EaseStyle easeType = EaseStyle.QuadEaseOut;
    /// <summary>Seconds the element waits before it shows.</summary>
    public float delayIn;
    /// <summary>Seconds the element waits before it leaves; counted in the leave time of overlays.</summary>
    public float delayOut;
    /// <summary>Navigation settings for the item's selectables; loaded and kept, not applied by the page flow.</summary>
    public List<ViewElementNavigationData> navigationDatas = new();
    /// <summary>Platforms on which the item is left out.</summary>
    public PlatformOption excludePlatform = PlatformOption.Nothing;
    /// <summary>Order in which the page's items show and stack: lower first and further back.</summary>
    public int sortingOrder;

    /// <summary>An item with a fresh id and no template.</summary>
    public ViewPageItem()
    {
        GenerateId();
    }

    /// <summary>An item showing <paramref name="ve"/>'s object, with a fresh id.</summary>
    public ViewPageItem(ViewElement ve)
    {
        viewElementObject = Object.IsAlive(ve) ? ve.gameObject : null;
        GenerateId();
    }

    /// <summary>The name look-ups match: <see cref="name"/>, else the template's name, else "ViewElement not Set".</summary>
    public string displayName
    {
        get
        {
            if (!string.IsNullOrEmpty(name)) return name;
            if (!Object.IsAlive(viewElementObject)) return "ViewElement not Set";
            return viewElementObject!.name;
        }
    }

    /// <summary>The template's <see cref="ViewElement"/>; null when no template is set. Setting it stores the element's object.</summary>
    public ViewElement? viewElement
    {
        get => Object.IsAlive(viewElementObject) ? viewElementObject!.GetComponent<ViewElement>() : null;
        set => viewElementObject = Object.IsAlive(value) ? value!.gameObject : null;
    }

    /// <summary>Gives the item a short random id unless it has one already.</summary>
    public void GenerateId()
    {
        if (string.IsNullOrEmpty(Id)) Id = Guid.NewGuid().ToString("D")[..8];
    }

    /// <summary>
    /// The placement for the active break points: the first entry, in list order, whose name is active; else the
    /// default. A name missing from the map is a configuration error and fails the look-up.
    /// </summary>
    public ViewElementTransform GetCurrentViewElementTransform(Dictionary<string, bool>? currentBreakPoints)
    {
        if (breakPointViewElementTransforms is null || breakPointViewElementTransforms.Count == 0 || currentBreakPoints is null) return defaultTransformDatas;
        foreach (var bp in breakPointViewElementTransforms)
        {
            if (currentBreakPoints[bp.breakPointName]) return bp.transformData;
        }
        return defaultTransformDatas;
    }
}
