namespace BriskoGames.Vistelle;

/// <summary>
/// Shared part of the page controller: the element scheduler, page and state bookkeeping, the overlay slots,
/// the events, the request time stamp and the recycled page changers.
/// </summary>
public abstract class ViewControllerBase : MonoBehaviour, IViewController
{
    private static readonly PerRun<Shared> shared = new(static () => new Shared());

    /// <summary>Copied from the base setting at start.</summary>
    public static float minimumTimeInterval
    {
        get => S.minimumTimeInterval;
        set => S.minimumTimeInterval = value;
    }

    /// <summary>The live controller, used by the page-changer factories.</summary>
    public static ViewControllerBase? _incance
    {
        get => S.controller;
        set => S.controller = value;
    }

    private static Shared S => shared.Value;

    private static Queue<FullPageChanger> fullPageChangerPool
    {
        get => S.fullPageChangerPool;
        set => S.fullPageChangerPool = value;
    }

    private static Queue<OverlayPageChanger> overlayPageChangerPool
    {
        get => S.overlayPageChangerPool;
        set => S.overlayPageChangerPool = value;
    }

    protected float lastMethodTime = -1f;
    protected MicroCoroutine? microCoroutine;

    public Action<Exception> unhandledExceptionCallback = static e => Debug.LogException(e);

    public Dictionary<string, ViewPage> viewPages = new();
    public Dictionary<string, ViewState> viewStates = new();

    [NonSerialized] public ViewPage? lastViewPage;
    [NonSerialized] public ViewPage currentViewPage = new();
    [NonSerialized] public ViewPage? nextViewPage;
    [NonSerialized] public ViewState? lastViewState;
    [NonSerialized] public ViewState currentViewState = new();
    [NonSerialized] public ViewState? nextViewState;
    [NonSerialized] public ViewPage? nextOverlayViewPage;

    protected readonly Dictionary<string, OverlayPageStatus> overlayPageStatusDict = new();

    public event EventHandler<ViewPageTrisitionEventArgs>? OnViewPageChangeStart;

    public event EventHandler<ViewPageEventArgs>? OnViewPageChange;

    public event EventHandler<ViewStateEventArgs>? OnViewStateChange;

    public event EventHandler<ViewPageEventArgs>? OnViewPageChangeEnd;

    public event EventHandler<ViewPageEventArgs>? OnOverlayPageShow;

    public event EventHandler<ViewPageEventArgs>? OnOverlayPageLeave;

    /// <summary>The names of all states.</summary>
    public static IEnumerable<string> viewStatesNames
    {
        get => S.viewStatesNames;
        protected set => S.viewStatesNames = value;
    }

    /// <summary>Non-null while a full-page change (or a deferred one) is running.</summary>
    public Coroutine? ChangePageToCoroutine { get; protected set; }

    public bool IsPageTransition => ChangePageToCoroutine is not null;

    /// <summary>True when any overlay slot is showing or leaving.</summary>
    public bool IsOverlayTransition
    {
        get
        {
            foreach (var (key, status) in overlayPageStatusDict)
            {
                if (status.transition == OverlayPageStatus.Transition.None) continue;
                VistelleLog.LogWarning("Overlay is Transition Due to " + key + "is Transition");
                return true;
            }
            return false;
        }
    }

    /// <summary>Free changers waiting for reuse (for inspection).</summary>
    public static int FullPageChangerPoolCount => fullPageChangerPool.Count;

    public static int OverlayPageChangerPoolCount => overlayPageChangerPool.Count;

    protected virtual void Awake()
    {
        ViewElement.viewController = this;
        fullPageChangerPool = new Queue<FullPageChanger>();
        overlayPageChangerPool = new Queue<OverlayPageChanger>();
        microCoroutine = new MicroCoroutine(e => unhandledExceptionCallback?.Invoke(e));
    }

    protected virtual void LateUpdate() => microCoroutine?.Update();

    public MicroCoroutine.Coroutine? StartMicroCoroutine(IEnumerator coroutine) => microCoroutine?.AddCoroutine(coroutine);

    public void StopMicroCoroutine(MicroCoroutine.Coroutine? coroutine) => microCoroutine?.RemoveCoroutine(coroutine);

    public static FullPageChanger FullPageChanger()
    {
        if (fullPageChangerPool.Count > 0) return (FullPageChanger)fullPageChangerPool.Dequeue().Reset();
        return new FullPageChanger(RequireController());
    }

    public static OverlayPageChanger OverlayPageChanger()
    {
        if (overlayPageChangerPool.Count > 0) return (OverlayPageChanger)overlayPageChangerPool.Dequeue().Reset();
        return new OverlayPageChanger(RequireController());
    }

    public static void RecoveryChanger(PageChanger? changer)
    {
        switch (changer)
        {
            case FullPageChanger f when !fullPageChangerPool.Contains(f):
                fullPageChangerPool.Enqueue(f);
                break;
            case OverlayPageChanger o when !overlayPageChangerPool.Contains(o):
                overlayPageChangerPool.Enqueue(o);
                break;
        }
    }

    public abstract Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true);

    public abstract Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false);

    public abstract Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false);

    public abstract void TryLeaveAllOverlayPage();

    public bool HasOverlayPageLive() => overlayPageStatusDict.Count > 0;

    public bool IsOverPageLive(string overlaySlotKey) => overlaySlotKey is not null && overlayPageStatusDict.ContainsKey(overlaySlotKey);

    public IEnumerable<string> GetCurrentOverpageNames() => overlayPageStatusDict.Keys.ToArray();

    /// <summary>The canvas on the controller's object, else the first in its children.</summary>
    public virtual Canvas? GetCanvas() => GetComponent<Canvas>() ?? GetComponentInChildren<Canvas>(true);

    /// <summary>Overlay pages that name the same state share one slot; an overlay without a state has its own.</summary>
    public static string GetOverlayStateKey(ViewPage page) =>
        string.IsNullOrEmpty(page.viewState) ? "vp_" + page.name : page.viewState;

    /// <summary>Records the time of a request when the minimum interval has passed; it never refuses.</summary>
    protected void CheckTimeProtect()
    {
        var now = Time.realtimeSinceStartup;
        if (now - lastMethodTime > minimumTimeInterval) lastMethodTime = now;
    }

    protected virtual void InvokeOnViewPageChangeStart(object sender, ViewPageTrisitionEventArgs args) => OnViewPageChangeStart?.Invoke(sender, args);

    protected virtual void InvokeOnViewPageChange(object sender, ViewPageEventArgs args) => OnViewPageChange?.Invoke(sender, args);

    protected virtual void InvokeOnViewStateChange(object sender, ViewStateEventArgs args) => OnViewStateChange?.Invoke(sender, args);

    protected virtual void InvokeOnViewPageChangeEnd(object sender, ViewPageEventArgs args) => OnViewPageChangeEnd?.Invoke(sender, args);

    protected virtual void InvokeOnOverlayPageShow(object sender, ViewPageEventArgs args) => OnOverlayPageShow?.Invoke(sender, args);

    protected virtual void InvokeOnOverlayPageLeave(object sender, ViewPageEventArgs args) => OnOverlayPageLeave?.Invoke(sender, args);

    protected virtual void OnDestroy()
    {
        if (ViewElement.viewController == this) ViewElement.viewController = null;
        if (_incance == this) _incance = null;
    }

    private static ViewControllerBase RequireController() =>
        Object.IsAlive(_incance) ? _incance! : throw new InvalidOperationException("No page controller is running.");

    /// <summary>What every page controller of one run shares.</summary>
    private sealed class Shared
    {
        internal float minimumTimeInterval = 0.2f;
        internal ViewControllerBase? controller;
        internal Queue<FullPageChanger> fullPageChangerPool = new();
        internal Queue<OverlayPageChanger> overlayPageChangerPool = new();
        internal IEnumerable<string> viewStatesNames = Array.Empty<string>();
    }
}
