namespace BriskoGames.Vistelle;

/// <summary>
/// The page controller: the single scene component that owns the UI. It instantiates the UI root, builds the
/// page and state dictionaries from the configuration, owns the element pools, and carries out full-page
/// changes and overlay shows and leaves as engine tasks. Every element transition is done by the element itself.
/// </summary>
public class ViewController : ViewControllerBase
{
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
        if (Object.IsAlive(setting.UIRoot))
        {
            var root = Instantiate(setting.UIRoot!, transformCache);
            root.transform.localPosition = setting.UIRoot!.transform.localPosition;
            root.name = setting.UIRoot.name;
            rootCanvasTransform = root.transform;
        }
        else
        {
            VistelleLog.LogError("No UIRoot set in Base Setting; pages are placed under the controller.", this);
            rootCanvasTransform = transformCache;
        }

        var poolObject = new GameObject("ViewElementPool", typeof(RectTransform));
        poolObject.transform.SetParent(transformCache, false);
        viewElementPool = poolObject.AddComponent<ViewElementPool>();
        var pool = gameObject.AddComponent<ViewElementRuntimePool>();
        pool.Init(viewElementPool);
        runtimePool = pool;
        ViewElement.runtimePool = pool;
        ViewElement.viewElementPool = viewElementPool;

        InjectionDictionary = new Dictionary<Type, Component>();
        maxClampTime = setting.MaxWaitingTime;
        minimumTimeInterval = setting.minimumTimeInterval;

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

    // ---------------------------------------------------------------- full-page changes

    /// <inheritdoc/>
    public override Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true)
    {
        EnsureDictionaries();
        CheckTimeProtect();
        if (currentViewPage.name == targetViewPageName)
        {
            VistelleLog.LogWarning("The ViewPage request to change is same as current ViewPage, nothing will happen!", this);
            return null;
        }
        if (IsPageTransition && !AutoWaitPreviousPageFinish)
        {
            VistelleLog.LogWarning("Page is in Transition. You can set AutoWaitPreviousPageFinish to 'True' then page will auto transition to next page while previous page transition finished.", this);
            return null;
        }
        if (IsPageTransition)
        {
            VistelleLog.LogWarning("Page is in Transition but AutoWaitPreviousPageFinish Leaving page is [" + currentViewPage?.name + "] Entering page is [" + nextViewPage?.name + "] next page is [" + targetViewPageName + "]", this);
        }
        var co = StartCoroutine(IsPageTransition
            ? WaitPrevious(targetViewPageName, OnStart, OnChanged, OnComplete, ignoreTimeScale)
            : ChangePageBase(targetViewPageName, OnStart, OnChanged, OnComplete, ignoreTimeScale));
        // A change that ended in its first step (an unknown page, an overlay redirect) has already let go.
        ChangePageToCoroutine = co.IsDone ? null : co;
        return co;
    }

    /// <summary>The routine behind a queued change: waits until the running change ends, then requests the change (which may still be refused, e.g. as the current page).</summary>
    public IEnumerator WaitPrevious(string viewPageName, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        while (ChangePageToCoroutine is not null) yield return null;
        var next = ChangePage(viewPageName, OnStart, OnChanged, OnComplete, false, ignoreTimeScale);
        if (next is not null) yield return next;
    }

    /// <summary>The routine of a full-page change (see <see cref="ChangePage"/>); override to change how a change runs.</summary>
    public virtual IEnumerator ChangePageBase(string viewPageName, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No view page match " + viewPageName + " Found", this);
            ChangePageToCoroutine = null;
            yield break;
        }
        nextViewPage = page;
        if (page.viewPageType == ViewPageType.Overlay)
        {
            VistelleLog.LogWarning("To shown Page is an Overlay ViewPage use ShowOverlayViewPage() instead method \n current version will redirect to this method automatically, but this behaviour may be changed in future release.", this);
            ShowOverlayViewPage(page.name, true, OnStart, OnChanged, OnComplete, ignoreTimeScale);
            ChangePageToCoroutine = null;
            nextViewPage = null;
            yield break;
        }

        // A change that throws part-way must still let go of the transition, or no page could change again.
        var finished = false;
        try
        {
            var root = VistelleUtilitys.CreatePageTransform(VistelleUtilitys.GetPageRootName(page), rootCanvasTransform!, page.canvasSortOrder);
            if (!Object.IsAlive(page.runtimePageRoot)) page.runtimePageRoot = root.rectTransform;
            root.safePadding.SetPaddingValue(page.edgeValues);

            nextViewState = StateOf(page);
            var stateChanges = NameOf(nextViewState) != NameOf(currentViewState);

            var currentPlatform = platform;
            var pageItems = page.viewPageItems.Where(i => VistelleUtilitys.IsIncluded(i, currentPlatform)).ToList();
            // The state's items are shown (placed, overrides applied) on every change to a page of the state; their
            // instances are only requested when the state is new, since a kept state keeps its elements.
            var stateItems = nextViewState is not null
                ? nextViewState.viewPageItems.Where(i => VistelleUtilitys.IsIncluded(i, currentPlatform)).ToList()
                : new List<ViewPageItem>();
            // Elements on screen now may serve the next page's items of the same template, so they stay and only
            // move; a kept state's elements stay its own, so a page item never takes one of them.
            var reusable = (stateChanges ? currentLiveElements : currentLiveElementsInViewPage).ToList();
            PrepareRuntimeReference(pageItems, reusable);
            if (stateChanges) PrepareRuntimeReference(stateItems, reusable);

            InvokeOnViewPageChangeStart(this, new ViewPageTrisitionEventArgs(currentViewPage, page));
            OnStart?.Invoke();

            var nextPageElements = LiveInstances(pageItems);
            var nextStateElements = stateChanges ? LiveInstances(stateItems) : currentLiveElementsInViewState.ToList();
            leaveBuffer.Clear();
            foreach (var e in currentLiveElementsInViewPage)
            {
                if (!nextPageElements.Contains(e) && !nextStateElements.Contains(e) && !leaveBuffer.Contains(e)) leaveBuffer.Add(e);
            }
            currentLiveElementsInViewPage.Clear();
            currentLiveElementsInViewPage.AddRange(nextPageElements);
            if (stateChanges)
            {
                foreach (var e in currentLiveElementsInViewState)
                {
                    if (!nextStateElements.Contains(e) && !nextPageElements.Contains(e) && !leaveBuffer.Contains(e)) leaveBuffer.Add(e);
                }
                currentLiveElementsInViewState.Clear();
                currentLiveElementsInViewState.AddRange(nextStateElements);
            }

            foreach (var e in leaveBuffer)
            {
                if (Object.IsAlive(e)) e.ChangePage(false, null, null, 0, 0, 0, false, false);
            }
            leaveBuffer.Clear();

            var wait = page.viewPageTransitionTimingType switch
            {
                ViewPageTransitionTimingType.AfterPervious => nextViewPageWaitTime,
                ViewPageTransitionTimingType.Custom => page.customPageTransitionWaitTime,
                _ => 0f,
            };
            nextViewPageWaitTime = VistelleUtilitys.CalculateOnLeaveDuration(pageItems.Select(i => i.viewElement), maxClampTime);
            yield return Wait(wait, ignoreTimeScale);

            showBuffer.Clear();
            showBuffer.AddRange(pageItems);
            showBuffer.AddRange(stateItems);
            // A stable sort keeps the item order among equal sorting orders.
            var ordered = showBuffer.OrderBy(i => i.sortingOrder).ToList();
            foreach (var item in ordered) ShowItem(item, page);
            showBuffer.Clear();

            var sortedLive = currentLiveElements.Where(Object.IsAlive).OrderBy(e => e.sortingOrder).ToList();
            foreach (var e in sortedLive) e.transform.SetAsLastSibling();

            var showDuration = VistelleUtilitys.CalculateOnShowDuration(nextPageElements, maxClampTime);

            lastViewPage = currentViewPage;
            currentViewPage = page;
            FocusFirstSelectable(page);
            InvokeOnViewPageChange(this, new ViewPageEventArgs(currentViewPage, lastViewPage));
            if (nextViewState is not null && nextViewState.name != currentViewState.name)
            {
                lastViewState = currentViewState;
                currentViewState = nextViewState;
                InvokeOnViewStateChange(this, new ViewStateEventArgs(currentViewState, lastViewState));
            }
            else if (nextViewState is null && !string.IsNullOrEmpty(currentViewState.name))
            {
                // The state's elements have left; forgetting the state lets a later page of it show them again.
                lastViewState = currentViewState;
                currentViewState = new ViewState();
            }

            foreach (var e in currentLiveElements.ToArray())
            {
                if (Object.IsAlive(e)) e.OnChangedPage();
            }

            yield return runtimePool!.RecoveryQueuedViewElement(false);

            OnChanged?.Invoke();
            yield return Wait(showDuration, ignoreTimeScale);

            ChangePageToCoroutine = null;
            // From here a callback may already have started the next change, whose handle must stay.
            finished = true;
            InvokeOnViewPageChangeEnd(this, new ViewPageEventArgs(currentViewPage, lastViewPage));
            nextViewPage = null;
            nextViewState = null;
            OnComplete?.Invoke();
        }
        finally
        {
            if (!finished)
            {
                ChangePageToCoroutine = null;
                nextViewPage = null;
                nextViewState = null;
            }
        }
    }

    private void ShowItem(ViewPageItem item, ViewPage page)
    {
        var ve = item.runtimeViewElement;
        if (!Object.IsAlive(ve))
        {
            VistelleLog.LogError("The runtimeViewElement is null for some reason, ignore this item.", this);
            return;
        }
        ve!.ApplyOverrides(item.overrideDatas);
        ve.ApplyEvent(item.eventDatas);
        var placement = item.GetCurrentViewElementTransform(breakPointsStatus);
        var parent = ResolveParent(placement, page.runtimePageRoot);
        item.runtimeParent = parent;
        ve.ChangePage(true, parent, placement, item.sortingOrder, item.TweenTime, item.delayIn, false, false);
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

    // A wait of no time still waits for the next frame, so a change never completes inside its request.
    private static string TemplateName(ViewPageItem item) => item.viewElement?.name ?? "null";

    private static object? Wait(float seconds, bool ignoreTimeScale) =>
        seconds <= 0f ? null : ignoreTimeScale ? Yielders.GetWaitForSecondsRealtime(seconds) : Yielders.GetWaitForSeconds(seconds);

    private static void FocusFirstSelectable(ViewPage page)
    {
        if (!page.IsNavigation) return;
        var selectable = page.firstSelected;
        if (selectable is null) return;
        EventSystem.current?.SetSelectedGameObject(selectable.gameObject);
    }

    // ---------------------------------------------------------------- look-ups by item name

    /// <summary>The instance of the item named <paramref name="itemName"/> (its display name) on <paramref name="page"/>; null when there is none or the page was never shown. Two items of one name: an error is logged and the first is used.</summary>
    public ViewElement? GetViewPageElementByName(ViewPage page, string itemName) => FindByName(page, itemName);

    /// <summary>The instance of the item named <paramref name="itemName"/> on the page <paramref name="pageName"/>; null when either is unknown or the page was never shown.</summary>
    public ViewElement? GetViewPageElementByName(string pageName, string itemName)
    {
        EnsureDictionaries();
        var page = PageNamed(pageName);
        return page is null ? null : FindByName(page, itemName);
    }

    /// <summary>The <typeparamref name="T"/> component of the item's instance (see <see cref="GetViewPageElementByName(string, string)"/>), or null.</summary>
    public T? GetViewPageElementComponentByName<T>(string pageName, string itemName) where T : class =>
        GetViewPageElementByName(pageName, itemName)?.GetComponent<T>();

    /// <summary>The <typeparamref name="T"/> component of the item's instance on <paramref name="page"/>, or null.</summary>
    public T? GetViewPageElementComponentByName<T>(ViewPage page, string itemName) where T : class =>
        GetViewPageElementByName(page, itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> on the current full page, or null.</summary>
    public ViewElement? GetCurrentViewPageElementByName(string itemName) => FindByName(currentViewPage, itemName);

    /// <summary>The <typeparamref name="T"/> component of an item's instance on the current full page, or null.</summary>
    public T? GetCurrentViewPageElementComponentByName<T>(string itemName) where T : class =>
        GetCurrentViewPageElementByName(itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> of <paramref name="state"/>, or null.</summary>
    public ViewElement? GetViewStateElementByName(ViewState state, string itemName) => FindByName(state, itemName);

    /// <summary>The instance of the item named <paramref name="itemName"/> of the state <paramref name="stateName"/>, or null.</summary>
    public ViewElement? GetViewStateElementByName(string stateName, string itemName)
    {
        EnsureDictionaries();
        var state = stateName is null ? null : viewStates.GetValueOrDefault(stateName);
        return state is null ? null : FindByName(state, itemName);
    }

    /// <summary>The <typeparamref name="T"/> component of a state item's instance, or null.</summary>
    public T? GetViewStateElementComponentByName<T>(string stateName, string itemName) where T : class =>
        GetViewStateElementByName(stateName, itemName)?.GetComponent<T>();

    /// <summary>The <typeparamref name="T"/> component of a state item's instance, or null.</summary>
    public T? GetViewStateElementComponentByName<T>(ViewState state, string itemName) where T : class =>
        GetViewStateElementByName(state, itemName)?.GetComponent<T>();

    /// <summary>The instance of the item named <paramref name="itemName"/> of the current state, or null.</summary>
    public ViewElement? GetCurrentViewStateElementByName(string itemName) => FindByName(currentViewState, itemName);

    /// <summary>The <typeparamref name="T"/> component of a current state item's instance, or null.</summary>
    public T? GetCurrentViewStateElementComponentByName<T>(string itemName) where T : class =>
        GetCurrentViewStateElementByName(itemName)?.GetComponent<T>();

    private ViewElement? FindByName(View view, string itemName)
    {
        ViewPageItem? found = null;
        foreach (var item in view.viewPageItems)
        {
            if (item.displayName != itemName) continue;
            if (found is not null)
            {
                VistelleLog.LogError("More than one item named " + itemName + " in " + view.name + "; the first is used.", this);
                break;
            }
            found = item;
        }
        return found?.runtimeViewElement;
    }

    // ---------------------------------------------------------------- overlay pages

    /// <inheritdoc/>
    public override Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false)
    {
        EnsureDictionaries();
        CheckTimeProtect();
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No overlay viewPage match the name: " + viewPageName + "  found", this);
            return null;
        }
        nextOverlayViewPage = page;
        if (overlayPageStatusDict.TryGetValue(GetOverlayStateKey(page), out var status))
        {
            if (status.IsTransition)
            {
                VistelleLog.LogError("The Overlay page with same state " + page.name + " is in Transition, ignore the ShowOverlayViewPage call.", this);
                return null;
            }
            if (status.viewPage.name == page.name && !RePlayOnShowWhileSamePage)
            {
                VistelleLog.LogError("The Overlay page " + page.name + " is in already exsit, ignore the ShowOverlayViewPage call.", this);
                return null;
            }
        }
        return StartCoroutine(ShowOverlayViewPageBase(page, RePlayOnShowWhileSamePage, OnStart, OnChanged, OnComplete, ignoreTimeScale));
    }

    /// <summary>The routine of an overlay show (see <see cref="ShowOverlayViewPage"/>); override to change how a show runs.</summary>
    public virtual IEnumerator ShowOverlayViewPageBase(ViewPage? vp, bool RePlayOnShowWhileSamePage, Action? OnStart, Action? OnChanged, Action? OnComplete, bool ignoreTimeScale)
    {
        if (vp is null)
        {
            VistelleLog.Log("ViewPage is null", this);
            yield break;
        }
        if (vp.viewPageType != ViewPageType.Overlay)
        {
            VistelleLog.LogError("ViewPage " + vp.name + " is not an Overlay page", this);
            yield break;
        }

        var root = VistelleUtilitys.CreatePageTransform(VistelleUtilitys.GetPageRootName(vp), rootCanvasTransform!, vp.canvasSortOrder);
        if (!Object.IsAlive(vp.runtimePageRoot)) vp.runtimePageRoot = root.rectTransform;
        root.safePadding.SetPaddingValue(vp.edgeValues);

        var state = StateOf(vp);
        var key = GetOverlayStateKey(vp);
        var replay = false;
        var toLeave = new List<ViewElement>();
        if (overlayPageStatusDict.TryGetValue(key, out var status))
        {
            // The slot's live elements serve the new items of the same template (a replay keeps its own).
            var reusable = LiveInstances(status.viewPage.viewPageItems);
            if (state is null)
            {
                PrepareRuntimeReference(vp.viewPageItems, reusable);
                if (status.pageChangeCoroutine is not null) StopCoroutine(status.pageChangeCoroutine);
                status.pageChangeCoroutine = null;
                status.transition = OverlayPageStatus.Transition.Show;
                replay = true;
            }
            else
            {
                PrepareRuntimeReference(vp.viewPageItems, reusable);
                if (status.viewPage.name != vp.name)
                {
                    var next = LiveInstances(vp.viewPageItems);
                    foreach (var item in status.viewPage.viewPageItems)
                    {
                        var e = item.runtimeViewElement;
                        if (Object.IsAlive(e) && !next.Contains(e!) && !toLeave.Contains(e!)) toLeave.Add(e!);
                    }
                    status.viewPage = vp;
                    status.viewState = state;
                }
            }
        }
        else
        {
            status = new OverlayPageStatus(vp, state, OverlayPageStatus.Transition.Show);
            PrepareRuntimeReference(vp.viewPageItems);
            if (state is not null)
            {
                nextViewState = state;
                PrepareRuntimeReference(state.viewPageItems);
            }
            overlayPageStatusDict[key] = status;
        }

        OnStart?.Invoke();

        var pageElements = LiveInstances(vp.viewPageItems);
        var showTime = VistelleUtilitys.CalculateOnShowDuration(pageElements, 1f);
        var showDelay = VistelleUtilitys.CalculateDelayInTime(vp.viewPageItems);

        foreach (var e in toLeave)
        {
            Debug.LogWarning(e.name + " not exsit in next page", e);
            e.ChangePage(false, null, null, 0, 0, 0, false, false);
        }

        foreach (var item in vp.viewPageItems)
        {
            var ve = item.runtimeViewElement;
            if (!Object.IsAlive(ve))
            {
                VistelleLog.LogWarning("ViewElement : " + item.displayName + " is null in runtime.", this);
                continue;
            }
            if (replay && RePlayOnShowWhileSamePage)
            {
                ve!.OnShow(false);
                continue;
            }
            ve!.ApplyOverrides(item.overrideDatas);
            ve.ApplyEvent(item.eventDatas);
            var placement = item.GetCurrentViewElementTransform(breakPointsStatus);
            var parent = ResolveParent(placement, vp.runtimePageRoot);
            item.runtimeParent = parent;
            ve.ChangePage(true, parent, placement, item.sortingOrder, item.TweenTime, item.delayIn, false, RePlayOnShowWhileSamePage);
        }

        FocusFirstSelectable(vp);
        yield return runtimePool!.RecoveryQueuedViewElement(false);

        OnChanged?.Invoke();
        InvokeOnOverlayPageShow(this, new ViewPageEventArgs(vp, null));

        // At least a frame, as a full-page change takes: the request returns before OnComplete and the slot
        // stays in transition until then, even when the page's elements take no time.
        yield return Wait(showTime + showDelay, ignoreTimeScale);

        status.transition = OverlayPageStatus.Transition.None;
        OnComplete?.Invoke();
    }

    /// <inheritdoc/>
    public override Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false)
    {
        EnsureDictionaries();
        CheckTimeProtect();
        var page = PageNamed(viewPageName);
        if (page is null)
        {
            VistelleLog.LogError("No overlay viewPage match the name: " + viewPageName + "  found", this);
            return null;
        }
        nextOverlayViewPage = page;
        if (overlayPageStatusDict.TryGetValue(GetOverlayStateKey(page), out var status))
        {
            if (status.transition == OverlayPageStatus.Transition.Leave)
            {
                VistelleLog.LogError("The Overlay page " + viewPageName + " is in Leaving, ignore the LeaveOverlayViewPage call.", this);
                return null;
            }
            if (status.transition == OverlayPageStatus.Transition.Show && !waitForShowFinish)
            {
                VistelleLog.LogError("The Overlay page " + viewPageName + " is in Transition, ignore the LeaveOverlayViewPage call.", this);
                return null;
            }
        }
        else
        {
            VistelleLog.LogError("No live overlay viewPage of name: " + viewPageName + " found, try to fix.", this);
            var state = StateOf(page);
            if (state is not null) nextViewState = state;
            status = new OverlayPageStatus(page, state, OverlayPageStatus.Transition.None);
        }
        var co = StartCoroutine(LeaveOverlayViewPageBase(status, tweenTimeIfNeed, OnComplete, ignoreTransition, ignoreTimeScale, waitForShowFinish));
        status.pageChangeCoroutine = co.IsDone ? null : co;
        return co;
    }

    /// <summary>The routine of an overlay leave (see <see cref="LeaveOverlayViewPage"/>); override to change how a leave runs.</summary>
    public virtual IEnumerator LeaveOverlayViewPageBase(OverlayPageStatus overlayPageState, float tweenTimeIfNeed, Action? OnComplete, bool ignoreTransition, bool ignoreTimeScale, bool waitForShowFinish)
    {
        if (waitForShowFinish && overlayPageState.transition == OverlayPageStatus.Transition.Show)
        {
            VistelleLog.Log("Leave Overlay Page wait for pervious page", this);
            while (overlayPageState.transition != OverlayPageStatus.Transition.None) yield return null;
        }

        var pageElements = currentLiveElementsInViewPage.ToList();
        var stateElements = currentLiveElementsInViewState.ToList();
        var page = overlayPageState.viewPage;
        var finishTime = VistelleUtilitys.CalculateOnLeaveDuration(LiveInstances(page.viewPageItems), 1f);
        overlayPageState.transition = OverlayPageStatus.Transition.Leave;

        var items = overlayPageState.viewState is null ? page.viewPageItems : page.viewPageItems.Concat(overlayPageState.viewState.viewPageItems);
        foreach (var item in items.ToList())
        {
            var ve = item.runtimeViewElement;
            if (!Object.IsAlive(ve))
            {
                VistelleLog.LogWarning("ViewElement : " + TemplateName(item) + " is null in runtime.", this);
                continue;
            }
            if (ve!.IsUnique && !IsPageTransition && (pageElements.Contains(ve) || stateElements.Contains(ve)))
            {
                var owners = pageElements.Contains(ve) ? currentViewPage.viewPageItems : currentViewState.viewPageItems;
                var ownerItem = owners.FirstOrDefault(i => i.runtimeViewElement == ve);
                if (ownerItem is not null)
                {
                    var overlayPlacement = item.GetCurrentViewElementTransform(breakPointsStatus);
                    item.runtimeParent = ResolveParent(overlayPlacement, currentViewPage.runtimePageRoot);
                    // Back where the page had it: the page item's parent and placement.
                    var pagePlacement = ownerItem.GetCurrentViewElementTransform(breakPointsStatus);
                    ve.ChangePage(true, ownerItem.runtimeParent, pagePlacement, item.sortingOrder, tweenTimeIfNeed, 0, false, false);
                    VistelleLog.LogWarning("ViewElement : " + TemplateName(item) + "Try to back to origin Transfrom parent : " + (ownerItem.runtimeParent?.name ?? string.Empty), this);
                    continue;
                }
            }
            ve.ChangePage(false, null, null, item.sortingOrder, 0, 0, ignoreTransition, false);
        }

        yield return runtimePool!.RecoveryQueuedViewElement(false);

        FocusFirstSelectable(currentViewPage);
        InvokeOnOverlayPageLeave(this, new ViewPageEventArgs(page, null));

        yield return Wait(finishTime, ignoreTimeScale);

        overlayPageState.transition = OverlayPageStatus.Transition.None;
        var key = GetOverlayStateKey(page);
        // A stand-alone status (the overlay was not live) must not remove another page's slot.
        if (overlayPageStatusDict.TryGetValue(key, out var live) && live == overlayPageState) overlayPageStatusDict.Remove(key);
        OnComplete?.Invoke();
    }

    /// <inheritdoc/>
    public override void TryLeaveAllOverlayPage()
    {
        foreach (var status in overlayPageStatusDict.Values.ToArray())
        {
            // A slot already leaving is left once only.
            if (status.transition == OverlayPageStatus.Transition.Leave) continue;
            var co = StartCoroutine(LeaveOverlayViewPageBase(status, 0.4f, null, true, false, false));
            status.pageChangeCoroutine = co.IsDone ? null : co;
        }
    }

    /// <summary>True when <paramref name="page"/> is the page its overlay slot shows; a leaving one counts only with <paramref name="includeLeavingPage"/>.</summary>
    public bool IsOverPageLive(ViewPage page, bool includeLeavingPage = false)
    {
        if (!overlayPageStatusDict.TryGetValue(GetOverlayStateKey(page), out var status)) return false;
        if (status.viewPage.name != page.name) return false;
        return includeLeavingPage || status.transition != OverlayPageStatus.Transition.Leave;
    }

    /// <summary>True when the overlay page <paramref name="viewPageName"/> is shown (a leaving one only with <paramref name="includeLeavingPage"/>); an unknown name logs an error and answers false.</summary>
    public bool IsOverPageLive(string viewPageName, bool includeLeavingPage)
    {
        if (string.IsNullOrEmpty(viewPageName)) return false;
        EnsureDictionaries();
        if (!viewPages.TryGetValue(viewPageName, out var page))
        {
            VistelleLog.LogError("No view page match " + viewPageName + " Found", this);
            return false;
        }
        return IsOverPageLive(page, includeLeavingPage);
    }

    /// <summary>True when the overlay slot of state <paramref name="viewStateName"/> is live; <paramref name="viewPageName"/> gets the page it shows ("" when none).</summary>
    public bool IsOverPageStateLive(string viewStateName, out string viewPageName, bool includeLeavingPage = false)
    {
        viewPageName = string.Empty;
        var status = viewStateName is null ? null : overlayPageStatusDict.GetValueOrDefault(viewStateName);
        if (status is null) return false;
        viewPageName = status.viewPage.name;
        return includeLeavingPage || status.transition != OverlayPageStatus.Transition.Leave;
    }
}
