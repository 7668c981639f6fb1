namespace BriskoGames.Vistelle;

/// <summary>
/// The page controller: the single scene component that owns the UI. It instantiates the UI root, builds the
/// page and state dictionaries from the configuration, owns the element pools, and carries out full-page
/// changes and overlay shows and leaves as engine tasks. Every element transition is done by the element itself.
/// </summary>
public partial class ViewController : ViewControllerBase
{
    // Set-up, the tables and the steps shared by pages and overlays live here; full-page changes, overlays and
    // the look-ups by item name in ViewController.PageChange.cs, ViewController.Overlay.cs and ViewController.Lookups.cs.

    private static readonly PerRun<ViewController?> instance = new();
    private static readonly PerRun<ViewElementRuntimePool?> runtimePoolSlot = new();
    private static readonly PerRun<float> maxClampTimeSlot = new(static () => 1f);

    /// <summary>This run's controller, once it woke.</summary>
    public static ViewController? Instance
    {
        get => instance.Value;
        set => instance.Value = value;
    }

    /// <summary>The pool of element instances of this run, made when the controller wakes.</summary>
    public static ViewElementRuntimePool? runtimePool
    {
        get => runtimePoolSlot.Value;
        set => runtimePoolSlot.Value = value;
    }

    /// <summary>Upper bound of computed waits; 1 until start, then the setting's <c>MaxWaitingTime</c>.</summary>
    public static float maxClampTime
    {
        get => maxClampTimeSlot.Value;
        set => maxClampTimeSlot.Value = value;
    }

    /// <summary>The page configuration (pages, states, base setting); set before the controller's object wakes. Without it there are no pages.</summary>
    public VistelleSaveData? vistelleSaveData;

    /// <summary>The component that keeps idle element instances, on a child "ViewElementPool".</summary>
    [NonSerialized] public ViewElementPool? viewElementPool;
    /// <summary>The controller's own transform.</summary>
    [NonSerialized] public Transform? transformCache;
    /// <summary>Where page roots are placed: the instance of the setting's UI root, or the controller itself when none is set.</summary>
    [NonSerialized] public Transform? rootCanvasTransform;
    /// <summary>Components of unique elements that implement <see cref="IViewElementInjectable"/>, by type; filled on the first frame.</summary>
    [NonSerialized] public Dictionary<Type, Component> InjectionDictionary = new();
    /// <summary>Seconds the next full page waits before showing when its timing is "after previous": the leave time of the last shown page.</summary>
    [NonSerialized] public float nextViewPageWaitTime;
    /// <summary>Elements of the current full page.</summary>
    [NonSerialized] public List<ViewElement> currentLiveElementsInViewPage = new();
    /// <summary>Elements of the current state.</summary>
    [NonSerialized] public List<ViewElement> currentLiveElementsInViewState = new();
    /// <summary>Layout break points by name and whether each is on; element placements follow the first that is on.</summary>
    [NonSerialized] public Dictionary<string, bool> breakPointsStatus = new();

    private readonly List<ViewElement> tempCurrentLiveElements = new();
    private readonly List<ViewElement> leaveBuffer = new();
    private readonly List<ViewPageItem> showBuffer = new();
    private bool dictionariesBuilt;

    /// <summary>Platform of this run, for the item filter.</summary>
    public PlatformOption platform => VistelleUtilitys.SetupPlatformDefine();

    /// <summary>Live elements of the current page, then of its state (a reused buffer).</summary>
    public List<ViewElement> currentLiveElements
    {
        get
        {
            tempCurrentLiveElements.Clear();
            tempCurrentLiveElements.AddRange(currentLiveElementsInViewPage);
            tempCurrentLiveElements.AddRange(currentLiveElementsInViewState);
            return tempCurrentLiveElements;
        }
    }

    /// <summary>Sets up the run's controller: instantiates the UI root, makes the element pools, reads the base setting and break points. Runs when the object wakes; a subclass must call the base.</summary>
    protected override void Awake()
    {
        base.Awake();
        transformCache = transform;
        Instance = this;
        _incance = this;
        var setting = vistelleSaveData?.globalSetting ?? new VistelleBaseSetting();
        if (name != setting.ViewControllerObjectPath)
        {
            VistelleLog.LogWarning("The GameObject which attached ViewController is not match the setting in Base Setting.", this);
        }
        rootCanvasTransform = InstantiateUiRoot(setting);
        CreatePools();

        InjectionDictionary = new Dictionary<Type, Component>();
        maxClampTime = setting.MaxWaitingTime;
        minimumTimeInterval = setting.minimumTimeInterval;
        ReadBreakPoints(setting);
    }

    // The setting's UI root, copied under the controller with the template's local position and name.
    private Transform InstantiateUiRoot(VistelleBaseSetting setting)
    {
        if (Object.IsAlive(setting.UIRoot))
        {
            var root = Instantiate(setting.UIRoot!, transformCache);
            root.transform.localPosition = setting.UIRoot!.transform.localPosition;
            root.name = setting.UIRoot.name;
            return root.transform;
        }
        VistelleLog.LogError("No UIRoot set in Base Setting; pages are placed under the controller.", this);
        return transformCache!;
    }

    // The hierarchy pool on a child "ViewElementPool" and the runtime pool on the controller, published for the elements.
    private void CreatePools()
    {
        var poolObject = new GameObject("ViewElementPool", typeof(RectTransform));
        poolObject.transform.SetParent(transformCache, false);
        viewElementPool = poolObject.AddComponent<ViewElementPool>();
        var pool = gameObject.AddComponent<ViewElementRuntimePool>();
        pool.Init(viewElementPool);
        runtimePool = pool;
        ViewElement.runtimePool = pool;
        ViewElement.viewElementPool = viewElementPool;
    }

    private void ReadBreakPoints(VistelleBaseSetting setting)
    {
        try
        {
            breakPointsStatus = new Dictionary<string, bool>();
            foreach (var bp in setting.userBreakPoints) breakPointsStatus.Add(bp, false);
        }
        catch (Exception e)
        {
            VistelleLog.LogError("Error occur while proccess breakpoint " + e.Message, this);
        }
    }

    /// <summary>Builds the page and state tables on the controller's first frame and fills <see cref="InjectionDictionary"/>.</summary>
    protected virtual void Start() => EnsureDictionaries();

    /// <summary>Stops being the run's controller.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
        if (ViewElement.runtimePool == runtimePool) ViewElement.runtimePool = null;
    }

    // Built on the first frame; a request that arrives earlier builds them at once instead of failing.
    private void EnsureDictionaries()
    {
        if (dictionariesBuilt) return;
        dictionariesBuilt = true;
        viewStates = new Dictionary<string, ViewState>();
        viewPages = new Dictionary<string, ViewPage>();
        if (vistelleSaveData is null) return;
        foreach (var s in vistelleSaveData.viewStates) viewStates.Add(s.viewState.name, s.viewState);
        foreach (var p in vistelleSaveData.viewPages) viewPages.Add(p.viewPage.name, p.viewPage);
        viewStatesNames = viewStates.Keys.ToArray();
        PrewarmInjection();
    }

    private void PrewarmInjection()
    {
        foreach (var item in viewStates.Values.SelectMany(s => s.viewPageItems).Concat(viewPages.Values.SelectMany(p => p.viewPageItems)))
        {
            var template = item.viewElement;
            if (template is null)
            {
                VistelleLog.Log("I'm null!!!");
                continue;
            }
            if (!template.IsUnique) continue;
            var instance = runtimePool!.RequestViewElement(template);
            foreach (var component in instance.GetComponents<IViewElementInjectable>().OfType<Component>())
            {
                if (!InjectionDictionary.TryAdd(component.GetType(), component))
                {
                    VistelleLog.LogWarning("Type " + component.GetType().Name + " has been injected", this);
                }
            }
        }
    }

    /// <summary>The component of type <typeparamref name="T"/> a unique element offers (<see cref="IViewElementInjectable"/>), or null.</summary>
    public T? GetInjectionInstance<T>() where T : class
    {
        EnsureDictionaries();
        return InjectionDictionary.GetValueOrDefault(typeof(T)) as T;
    }

    /// <summary>True when the configuration has a page of that name.</summary>
    public bool IsViewPageExsit(string viewPageName)
    {
        EnsureDictionaries();
        return viewPageName is not null && viewPages.ContainsKey(viewPageName);
    }

    /// <summary>Turns the layout break point on (an unknown name is added): placements configured for it are used from the next show.</summary>
    public void SetBreakPoint(string breakPoint) => breakPointsStatus[breakPoint] = true;

    /// <summary>Turns the layout break point off.</summary>
    public void RemoveBreakPoint(string breakPoint) => breakPointsStatus[breakPoint] = false;

    /// <summary>The canvas of the UI root, else the base lookup.</summary>
    public override Canvas? GetCanvas()
    {
        var canvas = rootCanvasTransform?.GetComponent<Canvas>();
        return canvas ?? base.GetCanvas();
    }

    // ---------------------------------------------------------------- steps shared by page changes and overlays

    // The page's root under the UI root (shared by full pages, one per overlay), in the page's sorting order,
    // padded by the page's safe-area values.
    private void PreparePageRoot(ViewPage page)
    {
        var root = VistelleUtilitys.CreatePageTransform(VistelleUtilitys.GetPageRootName(page), rootCanvasTransform!, page.canvasSortOrder);
        if (!Object.IsAlive(page.runtimePageRoot)) page.runtimePageRoot = root.rectTransform;
        root.safePadding.SetPaddingValue(page.edgeValues);
    }

    private Transform? ResolveParent(ViewElementTransform placement, Transform? pageRoot) =>
        string.IsNullOrEmpty(placement.parentPath) ? pageRoot : transformCache!.Find(placement.parentPath);

    /// <summary>
    /// Gives every item with a template its instance: a live one of the same template from
    /// <paramref name="reusable"/> when there is one (each serves one item), else one from the runtime pool.
    /// </summary>
    protected void PrepareRuntimeReference(IEnumerable<ViewPageItem> items, List<ViewElement>? reusable = null)
    {
        foreach (var item in items)
        {
            var template = item.viewElement;
            if (template is null)
            {
                VistelleLog.LogError("The viewElement in ViewPageItem : " + item.Id + " is null or missing, that is all we know, please check the page you're trying to change to.", this);
                continue;
            }
            if (!template.IsUnique && reusable is not null)
            {
                var key = template.GetInstanceID();
                var index = reusable.FindIndex(e => Object.IsAlive(e) && !e.IsUnique && e.PoolKey == key && e.IsShowed && !e.OnLeaveWorking);
                if (index >= 0)
                {
                    item.runtimeViewElement = reusable[index];
                    reusable.RemoveAt(index);
                    continue;
                }
            }
            item.runtimeViewElement = runtimePool!.RequestViewElement(template);
        }
    }

    private static List<ViewElement> LiveInstances(List<ViewPageItem> items)
    {
        var list = new List<ViewElement>(items.Count);
        foreach (var i in items)
        {
            if (Object.IsAlive(i.runtimeViewElement) && !list.Contains(i.runtimeViewElement!)) list.Add(i.runtimeViewElement!);
        }
        return list;
    }

    private static string NameOf(View? v) => v?.name ?? string.Empty;

    // Look-ups written without an out variable inside a condition, so that every variant of the condition still
    // compiles and the mutation tool can measure the routines that use them.

    /// <summary>The page of that name, or null (also for a null name).</summary>
    private ViewPage? PageNamed(string? name) => name is null ? null : viewPages.GetValueOrDefault(name);

    /// <summary>The state the page names, or null when it names none or one that does not exist.</summary>
    private ViewState? StateOf(ViewPage page) => string.IsNullOrEmpty(page.viewState) ? null : viewStates.GetValueOrDefault(page.viewState);

    /// <summary>The overlay slot the page would occupy, or null when that slot is not live.</summary>
    private OverlayPageStatus? SlotOf(ViewPage page) => overlayPageStatusDict.GetValueOrDefault(GetOverlayStateKey(page));

    private static string TemplateName(ViewPageItem item) => item.viewElement?.name ?? "null";

    // A wait of no time still waits for the next frame, so a change never completes inside its request.
    private static object? Wait(float seconds, bool ignoreTimeScale) =>
        seconds <= 0f ? null : ignoreTimeScale ? Yielders.GetWaitForSecondsRealtime(seconds) : Yielders.GetWaitForSeconds(seconds);

    private static void FocusFirstSelectable(ViewPage page)
    {
        if (!page.IsNavigation) return;
        var selectable = page.firstSelected;
        if (selectable is null) return;
        EventSystem.current?.SetSelectedGameObject(selectable.gameObject);
    }
}
