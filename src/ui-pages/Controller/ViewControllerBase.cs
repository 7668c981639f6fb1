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

    /// <summary>The real time of the last recorded request (<see cref="CheckTimeProtect"/>); -1 before any.</summary>
    protected float lastMethodTime = -1f;
    /// <summary>The per-frame element scheduler (element animations and waits); resumed in LateUpdate.</summary>
    protected MicroCoroutine? microCoroutine;

    /// <summary>Receives exceptions thrown by element routines run on the scheduler; logs them by default. A routine that throws is dropped, the others go on.</summary>
    public Action<Exception> unhandledExceptionCallback = static e => Debug.LogException(e);

    /// <summary>The pages of the configuration by name; built on the controller's first frame (or the first request before it).</summary>
    public Dictionary<string, ViewPage> viewPages = new();
    /// <summary>The states of the configuration by name.</summary>
    public Dictionary<string, ViewState> viewStates = new();

    /// <summary>The full page shown before <see cref="currentViewPage"/>; null before the second change.</summary>
    [NonSerialized] public ViewPage? lastViewPage;
    /// <summary>The full page shown now; an unnamed empty page before the first change.</summary>
    [NonSerialized] public ViewPage currentViewPage = new();
    /// <summary>The page a running change goes to; null otherwise.</summary>
    [NonSerialized] public ViewPage? nextViewPage;
    /// <summary>The state shown before <see cref="currentViewState"/>.</summary>
    [NonSerialized] public ViewState? lastViewState;
    /// <summary>The state shown now; an unnamed empty state when the page has none.</summary>
    [NonSerialized] public ViewState currentViewState = new();
    /// <summary>The state a running change goes to; null otherwise.</summary>
    [NonSerialized] public ViewState? nextViewState;
    /// <summary>The overlay page last asked to show or leave.</summary>
    [NonSerialized] public ViewPage? nextOverlayViewPage;

    /// <summary>The live overlay slots by key (<see cref="GetOverlayStateKey"/>).</summary>
    protected readonly Dictionary<string, OverlayPageStatus> overlayPageStatusDict = new();

    /// <inheritdoc/>
    public event EventHandler<ViewPageTrisitionEventArgs>? OnViewPageChangeStart;

    /// <inheritdoc/>
    public event EventHandler<ViewPageEventArgs>? OnViewPageChange;

    /// <inheritdoc/>
    public event EventHandler<ViewStateEventArgs>? OnViewStateChange;

    /// <inheritdoc/>
    public event EventHandler<ViewPageEventArgs>? OnViewPageChangeEnd;

    /// <inheritdoc/>
    public event EventHandler<ViewPageEventArgs>? OnOverlayPageShow;

    /// <inheritdoc/>
    public event EventHandler<ViewPageEventArgs>? OnOverlayPageLeave;

    /// <summary>The names of all states.</summary>
    public static IEnumerable<string> viewStatesNames
    {
        get => S.viewStatesNames;
        protected set => S.viewStatesNames = value;
    }

    /// <summary>Non-null while a full-page change (or a deferred one) is running.</summary>
    public Coroutine? ChangePageToCoroutine { get; protected set; }

    /// <inheritdoc/>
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

    /// <summary>Free overlay changers waiting for reuse (for inspection).</summary>
    public static int OverlayPageChangerPoolCount => overlayPageChangerPool.Count;

    /// <summary>Makes this the controller of the elements and sets up the scheduler and the changer pools; a subclass that overrides it must call the base first.</summary>
    protected virtual void Awake()
    {
        ViewElement.viewController = this;
        fullPageChangerPool = new Queue<FullPageChanger>();
        overlayPageChangerPool = new Queue<OverlayPageChanger>();
        microCoroutine = new MicroCoroutine(e => unhandledExceptionCallback?.Invoke(e));
    }

    /// <summary>Resumes the element scheduler once per frame (engine LateUpdate phase); a subclass must call the base.</summary>
    protected virtual void LateUpdate() => microCoroutine?.Update();

    /// <summary>Starts <paramref name="coroutine"/> on the element scheduler, resumed once per frame in LateUpdate (before the controller woke: nothing runs, null).</summary>
    public MicroCoroutine.Coroutine? StartMicroCoroutine(IEnumerator coroutine) => microCoroutine?.AddCoroutine(coroutine);

    /// <summary>Stops a routine started by <see cref="StartMicroCoroutine"/>; null is ignored.</summary>
    public void StopMicroCoroutine(MicroCoroutine.Coroutine? coroutine) => microCoroutine?.RemoveCoroutine(coroutine);

    /// <summary>A full-page request from the pool (or a new one), reset: set the page, callbacks and options, then <c>Show()</c>. It returns to the pool after its request completes, unless OnComplete was replaced; do not keep it after showing.</summary>
    /// <exception cref="InvalidOperationException">When no page controller is running ("No page controller is running.").</exception>
    public static FullPageChanger FullPageChanger()
    {
        if (fullPageChangerPool.Count > 0) return (FullPageChanger)fullPageChangerPool.Dequeue().Reset();
        return new FullPageChanger(RequireController());
    }

    /// <summary>An overlay request from the pool (or a new one), reset: set the page and options, then <c>Show()</c> or <c>Leave()</c>. Returns to the pool after its request completes, unless OnComplete was replaced.</summary>
    /// <exception cref="InvalidOperationException">When no page controller is running.</exception>
    public static OverlayPageChanger OverlayPageChanger()
    {
        if (overlayPageChangerPool.Count > 0) return (OverlayPageChanger)overlayPageChangerPool.Dequeue().Reset();
        return new OverlayPageChanger(RequireController());
    }

    /// <summary>Returns a changer to its pool (a changer already there is not added twice); null is ignored. Changers do this themselves on completion.</summary>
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

    /// <inheritdoc/>
    public abstract Coroutine? ChangePage(string targetViewPageName, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool AutoWaitPreviousPageFinish = false, bool ignoreTimeScale = true);

    /// <inheritdoc/>
    public abstract Coroutine? ShowOverlayViewPage(string viewPageName, bool RePlayOnShowWhileSamePage = false, Action? OnStart = null, Action? OnChanged = null, Action? OnComplete = null, bool ignoreTimeScale = false);

    /// <inheritdoc/>
    public abstract Coroutine? LeaveOverlayViewPage(string viewPageName, float tweenTimeIfNeed = 0.4f, Action? OnComplete = null, bool ignoreTransition = false, bool ignoreTimeScale = false, bool waitForShowFinish = false);

    /// <inheritdoc/>
    public abstract void TryLeaveAllOverlayPage();

    /// <inheritdoc/>
    public bool HasOverlayPageLive() => overlayPageStatusDict.Count > 0;

    /// <inheritdoc/>
    public bool IsOverPageLive(string overlaySlotKey) => overlaySlotKey is not null && overlayPageStatusDict.ContainsKey(overlaySlotKey);

    /// <inheritdoc/>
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

    /// <summary>Raises <see cref="OnViewPageChangeStart"/>; override to observe it in a subclass (call the base to keep the event).</summary>
    protected virtual void InvokeOnViewPageChangeStart(object sender, ViewPageTrisitionEventArgs args) => OnViewPageChangeStart?.Invoke(sender, args);

    /// <summary>Raises <see cref="OnViewPageChange"/>.</summary>
    protected virtual void InvokeOnViewPageChange(object sender, ViewPageEventArgs args) => OnViewPageChange?.Invoke(sender, args);

    /// <summary>Raises <see cref="OnViewStateChange"/>.</summary>
    protected virtual void InvokeOnViewStateChange(object sender, ViewStateEventArgs args) => OnViewStateChange?.Invoke(sender, args);

    /// <summary>Raises <see cref="OnViewPageChangeEnd"/>.</summary>
    protected virtual void InvokeOnViewPageChangeEnd(object sender, ViewPageEventArgs args) => OnViewPageChangeEnd?.Invoke(sender, args);

    /// <summary>Raises <see cref="OnOverlayPageShow"/>.</summary>
    protected virtual void InvokeOnOverlayPageShow(object sender, ViewPageEventArgs args) => OnOverlayPageShow?.Invoke(sender, args);

    /// <summary>Raises <see cref="OnOverlayPageLeave"/>.</summary>
    protected virtual void InvokeOnOverlayPageLeave(object sender, ViewPageEventArgs args) => OnOverlayPageLeave?.Invoke(sender, args);

    /// <summary>Stops being the controller of the run when this one is destroyed; a subclass must call the base.</summary>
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
