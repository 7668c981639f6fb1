namespace BriskoGames.Vistelle;

/// <summary>One element of a page or state: which template to show, where, how and with which overrides.</summary>
[Serializable]
public class ViewPageItem
{
    public string Id = string.Empty;
    public string? name;
    public GameObject? viewElementObject;

    /// <summary>The live instance taken from the runtime pool for the current show.</summary>
    [NonSerialized] public ViewElement? runtimeViewElement;

    public List<ViewElementPropertyOverrideData> overrideDatas = new();
    public List<ViewElementEventData> eventDatas = new();

    /// <summary>The parent the instance was last placed under.</summary>
    [NonSerialized] public Transform? runtimeParent;

    // Editor-side placement data; the runtime flow reads the placement from the transform data below.
    public Transform? parent;
    public string? parentPath;
    public VistelleRectTransformData transformData = new();
    public ViewElement.RectTransformFlag transformFlag = ViewElement.RectTransformFlag.All;

    public ViewElementTransform defaultTransformDatas = new();
    public List<BreakPointViewElementTransform> breakPointViewElementTransforms = new();
    public float TweenTime = 0.4f;
    public EaseStyle easeType = EaseStyle.QuadEaseOut;
    public float delayIn;
    public float delayOut;
    public List<ViewElementNavigationData> navigationDatas = new();
    public PlatformOption excludePlatform = PlatformOption.Nothing;
    public int sortingOrder;

    public ViewPageItem()
    {
        GenerateId();
    }

    public ViewPageItem(ViewElement ve)
    {
        viewElementObject = Object.IsAlive(ve) ? ve.gameObject : null;
        GenerateId();
    }

    public string displayName
    {
        get
        {
            if (!string.IsNullOrEmpty(name)) return name;
            if (!Object.IsAlive(viewElementObject)) return "ViewElement not Set";
            return viewElementObject!.name;
        }
    }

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
