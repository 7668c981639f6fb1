namespace BriskoGames.Vistelle;

/// <summary>
/// The component on every UI element template that pages show: how it appears and disappears, how it moves when
/// a page change keeps it, how long its transitions take, and when it goes back to its pool. All timed work runs
/// on the page controller's element scheduler and counts the global timer's frame time.
/// </summary>
public partial class ViewElement : MonoBehaviour
{
    // The element's data, set-up, requests and durations live here; its change-page task in ViewElement.ChangePage.cs
    // and its show and leave tasks in ViewElement.ShowLeave.cs.

    /// <summary>Which rectangle values a placement writes (<see cref="ApplyRectTransform"/>); combine as flags.</summary>
    [Flags]
    public enum RectTransformFlag
    {
        /// <summary>The size.</summary>
        SizeDelta = 1,
        /// <summary>The position relative to the anchors.</summary>
        AnchoredPosition = 2,
        /// <summary>The upper-right anchor.</summary>
        AnchorMax = 4,
        /// <summary>The lower-left anchor.</summary>
        AnchorMin = 8,
        /// <summary>The rotation.</summary>
        LocalEulerAngles = 16,
        /// <summary>The scale.</summary>
        LocalScale = 32,
        /// <summary>The pivot: the point the rectangle is placed, scaled and rotated about.</summary>
        Pivot = 64,
        /// <summary>Every value.</summary>
        All = -1,
    }

    /// <summary>How the element appears and disappears.</summary>
    public enum TransitionType
    {
        /// <summary>Plays the animator's in and out states (<see cref="AnimationStateName_In"/>, <see cref="AnimationStateName_Out"/>); the leave takes the out clip's length.</summary>
        Animator = 0,
        /// <summary>Fades the element's <see cref="CanvasGroup"/> in and out over <see cref="canvasInTime"/> and <see cref="canvasOutTime"/>; without a canvas group an error is logged and it pops.</summary>
        CanvasGroupAlpha = 1,
        /// <summary>Switches the object on and off, with no animation.</summary>
        ActiveSwitch = 2,
        /// <summary>Raises <see cref="OnShowHandle"/> and <see cref="OnLeaveHandle"/> so game code animates; the leave still waits <see cref="GetOutDuration"/>.</summary>
        Custom = 3,
    }

    /// <summary>How an animator leave is started.</summary>
    public enum AnimatorTransitionType
    {
        /// <summary>Plays the out state directly (or "Disable" when the animator has no out state).</summary>
        Direct = 0,
        /// <summary>Sets the out state's name as a trigger parameter.</summary>
        Trigger = 1,
    }

    private const string LoopParameter = "IsLoop";
    private const string DisableState = "Disable";

    private static readonly PerRun<ViewElementRuntimePool?> runtimePoolSlot = new();
    private static readonly PerRun<ViewElementPool?> viewElementPoolSlot = new();
    private static readonly PerRun<ViewControllerBase?> viewControllerSlot = new();

    /// <summary>This run's pools and controller, set by the controller as it starts.</summary>
    public static ViewElementRuntimePool? runtimePool
    {
        get => runtimePoolSlot.Value;
        set => runtimePoolSlot.Value = value;
    }

    /// <summary>The component that keeps idle instances of this run; set by the controller as it starts.</summary>
    public static ViewElementPool? viewElementPool
    {
        get => viewElementPoolSlot.Value;
        set => viewElementPoolSlot.Value = value;
    }

    /// <summary>The page controller of this run; set as it starts, null after it is destroyed.</summary>
    public static ViewControllerBase? viewController
    {
        get => viewControllerSlot.Value;
        set => viewControllerSlot.Value = value;
    }

    /// <summary>Stacking order within the page, as the showing item set it: lower first and further back.</summary>
    public int sortingOrder;
    /// <summary>The instance id of the template this instance was made from; the pools file instances under it. 0 for a template.</summary>
    public int PoolKey;
    /// <summary>One instance for the whole run: a unique element is made once, shared by every page that shows its template, and may offer components to the injection (<see cref="IViewElementInjectable"/>).</summary>
    public bool IsUnique;
    /// <summary>The group of an enclosing element, found at set-up; null at the top.</summary>
    [NonSerialized] public ViewElementGroup? parentViewElementGroup;
    /// <summary>The element's lifecycle listeners: its own components that implement <see cref="IViewElementLifeCycle"/> plus those registered.</summary>
    [NonSerialized] public List<IViewElementLifeCycle> lifeCyclesObjects = new();
    /// <summary>How the element appears and disappears; the animator by default.</summary>
    public TransitionType transition = TransitionType.Animator;
    /// <summary>How an animator leave starts; direct by default.</summary>
    public AnimatorTransitionType animatorTransitionType = AnimatorTransitionType.Direct;
    /// <summary>Animator state played on show; "In" by default. Its clip (a clip whose name contains "_In") gives <see cref="GetInDuration"/>.</summary>
    public string AnimationStateName_In = "In";
    /// <summary>Animator state played on leave; "Out" by default.</summary>
    public string AnimationStateName_Out = "Out";
    /// <summary>Animator state for the shown loop; kept for animators that use it (the loop is switched by the "IsLoop" parameter).</summary>
    public string AnimationStateName_Loop = "Loop";
    /// <summary>When true, a leave does not wait for its animation before the element goes back to its pool.</summary>
    public bool isSkipOutAnimation;
    /// <summary>Seconds of the canvas-group fade-in; 0.25 by default.</summary>
    public float canvasInTime = 0.25f;
    /// <summary>Seconds of the canvas-group fade-out; 0.25 by default.</summary>
    public float canvasOutTime = 0.25f;
    /// <summary>Easing of the fade-in.</summary>
    public EaseStyle canvasInEase = EaseStyle.QuadEaseOut;
    /// <summary>Easing of the fade-out.</summary>
    public EaseStyle canvasOutEase = EaseStyle.QuadEaseOut;
    /// <summary>Raised with the element on every show of a <see cref="TransitionType.Custom"/> element.</summary>
    public ViewElementEvent OnShowHandle = new();
    /// <summary>Raised with the element on every leave of a <see cref="TransitionType.Custom"/> element.</summary>
    public ViewElementEvent OnLeaveHandle = new();

    /// <summary>Called once when the element goes back to its pool, then cleared.</summary>
    [NonSerialized] public Action? OnBeforeRecoveryToPool;

    /// <summary>Whether the finished leave switches the object off; a leave that returns it to the pool sets this to false (the pool parks it), one that does not sets it to true.</summary>
    public bool DisableGameObjectOnComplete = true;
    /// <summary>Whether an element that ends its leave with no runtime pool (no controller) is destroyed; true by default.</summary>
    public bool DestroyIfNoPool = true;

    [NonSerialized] private bool setupDone;
    [NonSerialized] private RectTransform? rectTransformCache;
    [NonSerialized] private CanvasGroup? canvasGroupCache;
    [NonSerialized] private Animator? animatorCache;
    [NonSerialized] private ViewElementGroup? viewElementGroupCache;
    [NonSerialized] private ViewRuntimeOverride? runtimeOverrideCache;
    [NonSerialized] private ViewMarginFixer? marginFixerCache;
    [NonSerialized] private Graphic[] _allGraphics = [];
    [NonSerialized] private string? inClipKey;
    [NonSerialized] private string? outClipKey;
    [NonSerialized] private MicroCoroutine.Coroutine? changePageTask;
    [NonSerialized] private MicroCoroutine.Coroutine? showTask;
    [NonSerialized] private MicroCoroutine.Coroutine? leaveTask;
    [NonSerialized] private MicroCoroutine.Coroutine? fadeTask;

    // A task stopped during a scheduler pass may still get one more step in that pass; each runner checks that it
    // is still the current one of its kind after every wait.
    [NonSerialized] private int changePageRun;
    [NonSerialized] private int leaveRun;
    [NonSerialized] private int fadeRun;

    /// <summary>True when the element's animator has the bool parameter "IsLoop", which is set while shown.</summary>
    public bool hasLoopBool { get; private set; }

    /// <summary>Whether the finished leave returns the element to its pool.</summary>
    public bool needPool { get; private set; } = true;

    /// <summary>Shown and not yet fully left.</summary>
    public bool IsShowed { get; private set; }

    /// <summary>A leave is in progress.</summary>
    public bool OnLeaveWorking { get; private set; }

    /// <summary>The element's rectangle.</summary>
    public RectTransform rectTransform
    {
        get
        {
            if (rectTransformCache is null) rectTransformCache = transform as RectTransform ?? throw new InvalidOperationException(name + " needs a RectTransform.");
            return rectTransformCache;
        }
    }

    /// <summary>The element's <see cref="CanvasGroup"/>, if it has one (fetched once).</summary>
    public CanvasGroup? canvasGroup => canvasGroupCache ??= GetComponent<CanvasGroup>();

    /// <summary>The element's animator, on itself or below (fetched once).</summary>
    public Animator? animator => animatorCache ??= GetComponent<Animator>() ?? GetComponentInChildren<Animator>(true);

    /// <summary>The group on the element's own object, if any.</summary>
    public ViewElementGroup? viewElementGroup => viewElementGroupCache ??= GetComponent<ViewElementGroup>();

    /// <summary>The companion that applies item overrides, events and navigation; added when missing.</summary>
    public ViewRuntimeOverride runtimeOverride
    {
        get
        {
            if (runtimeOverrideCache is null) runtimeOverrideCache = GetComponent<ViewRuntimeOverride>() ?? gameObject.AddComponent<ViewRuntimeOverride>();
            return runtimeOverrideCache;
        }
    }

    /// <summary>True while any transition task of the element is scheduled.</summary>
    public bool IsTransitioning => changePageTask is not null || showTask is not null || leaveTask is not null;

    /// <summary>Runs <see cref="Setup"/> when the element wakes; a subclass must call the base.</summary>
    protected virtual void Awake() => Setup();

    /// <summary>Finds the element's enclosing group, lifecycle listeners, graphics and margin fixer; runs on wake and before the first transition. Call it again after adding lifecycle components by hand.</summary>
    public virtual void Setup()
    {
        setupDone = true;
        var p = transform.parent;
        parentViewElementGroup = p is null ? null : p.GetComponentInParent<ViewElementGroup>(true);
        lifeCyclesObjects = GetComponents<IViewElementLifeCycle>().ToList();
        // Inside another element's group the outer element owns the graphics.
        _allGraphics = parentViewElementGroup is null ? GetComponentsInChildren<Graphic>(true) : [];
        marginFixerCache = GetComponent<ViewMarginFixer>();
        CheckAnimatorHasLoopKey();
    }

    private void EnsureSetup()
    {
        if (!setupDone) Setup();
    }

    private void CheckAnimatorHasLoopKey()
    {
        hasLoopBool = transition == TransitionType.Animator && animator is { } a && a.HasParameter(LoopParameter);
    }

    /// <summary>
    /// The page flow's entry point: shows the element under <paramref name="parent"/> at the placement (or sends it away when <paramref name="show"/> is false). An element not shown yet is placed and shows after <paramref name="delayIn"/> seconds; one already shown moves to the new place over <paramref name="TweenTime"/> seconds; one already in place only re-shows when <paramref name="reshowIfSamePage"/>.
    /// Runs on the controller's element scheduler; the lifecycle listeners' OnChangePage comes first. Timings count the global timer's frame time, which is scaled: under a time scale of 0 transitions wait.
    /// </summary>
    public virtual void ChangePage(bool show, Transform? parent, ViewElementTransform? rectTransformData, int sortingOrder = 0, float TweenTime = 0f, float delayIn = 0f, bool ignoreTransition = false, bool reshowIfSamePage = false)
    {
        EnsureSetup();
        this.sortingOrder = sortingOrder;
        NormalizeViewElement();
        changePageTask = StartTask(OnChangePageRunner(show, parent, rectTransformData, TweenTime, delayIn, ignoreTransition, reshowIfSamePage));
    }

    /// <summary>Plays the show transition now (stopping a show or leave in progress), without moving the element: activates it, then the animator, fade, switch or custom handle. A child of a manual-only group stays hidden unless <paramref name="manual"/>.</summary>
    public virtual void OnShow(bool manual = false)
    {
        EnsureSetup();
        StopTask(ref showTask);
        StopTask(ref leaveTask);
        leaveRun++;
        showTask = StartTask(OnShowRunner(manual));
    }

    /// <summary>Plays the show transition again (<see cref="OnShow"/>).</summary>
    public void Reshow() => OnShow(false);

    /// <summary>Plays the leave transition; when it ends the element is hidden and, with <paramref name="NeedPool"/>, goes back to its pool (at the end of the running page request). <paramref name="ignoreTransition"/> ends it at once.</summary>
    public virtual void OnLeave(bool NeedPool = true, bool ignoreTransition = false)
    {
        EnsureSetup();
        DisableGameObjectOnComplete = !NeedPool;
        StopTask(ref leaveTask);
        leaveTask = StartTask(OnLeaveRunner(NeedPool, ignoreTransition));
    }

    /// <summary>Tells the lifecycle listeners the page change has placed every element (their OnChangedPage); called by the page flow.</summary>
    public void OnChangedPage()
    {
        foreach (var lc in lifeCyclesObjects.ToArray())
        {
            try
            {
                lc.OnChangedPage();
            }
            catch (Exception e)
            {
                VistelleLog.LogError(e.Message, this);
            }
        }
    }

    /// <summary>Writes the placement's rect values selected by the flags, in a fixed order.</summary>
    public void ApplyRectTransform(ViewElementTransform t, RectTransformFlag? overrideFlag = null)
    {
        var flags = overrideFlag ?? t.rectTransformFlag;
        var d = t.rectTransformData;
        var rt = rectTransform;
        if (flags.HasFlag(RectTransformFlag.SizeDelta)) rt.sizeDelta = d.sizeDelta;
        if (flags.HasFlag(RectTransformFlag.AnchoredPosition)) rt.anchoredPosition3D = d.anchoredPosition;
        if (flags.HasFlag(RectTransformFlag.AnchorMax)) rt.anchorMax = d.anchorMax;
        if (flags.HasFlag(RectTransformFlag.AnchorMin)) rt.anchorMin = d.anchorMin;
        if (flags.HasFlag(RectTransformFlag.LocalEulerAngles)) rt.localEulerAngles = d.localEulerAngles;
        if (flags.HasFlag(RectTransformFlag.LocalScale)) rt.localScale = d.localScale;
        if (flags.HasFlag(RectTransformFlag.Pivot)) rt.pivot = d.pivot;
    }

    /// <summary>Writes the overrides to the element's components now (see <see cref="ViewRuntimeOverride"/>); undone when it goes back to its pool.</summary>
    public void ApplyOverrides(ViewElementOverride overrides) => runtimeOverride.ApplyOverride(overrides.GetValues());

    /// <summary>Writes the overrides to the element's components now; undone when it goes back to its pool.</summary>
    public void ApplyOverrides(IEnumerable<ViewElementPropertyOverrideData> overrides) => runtimeOverride.ApplyOverride(overrides);

    /// <summary>Puts every overridden value back to what it was before the first override.</summary>
    public void RevertOverrides() => runtimeOverride.ResetToDefaultValues();

    /// <summary>Binds the handlers to the element's component events (replacing those bound by an earlier show).</summary>
    public void ApplyEvent(IEnumerable<ViewElementEventData> events) => runtimeOverride.ApplyEvent(events);

    /// <summary>Sets the navigation modes of the element's selectables; nothing for no data.</summary>
    public void ApplyNavigation(IList<ViewElementNavigationData>? navigations)
    {
        if (navigations is null || navigations.Count == 0) return;
        runtimeOverride.ApplyNavigation(navigations);
    }

    /// <summary>Every selectable in the element, inactive ones included.</summary>
    public virtual Selectable[] GetSelectables() => GetComponentsInChildren<Selectable>(true);

    /// <summary>Adds a lifecycle listener (once).</summary>
    public void RegisterLifeCycleObject(IViewElementLifeCycle obj)
    {
        if (!lifeCyclesObjects.Contains(obj)) lifeCyclesObjects.Add(obj);
    }

    /// <summary>Removes a lifecycle listener.</summary>
    public void UnRegisterLifeCycleObject(IViewElementLifeCycle obj) => lifeCyclesObjects.Remove(obj);

    /// <summary>Seconds the show transition takes: the fade-in time, or the in clip's length, or the element's group's, whichever is longest; 0 for a switch.</summary>
    public virtual float GetInDuration()
    {
        EnsureSetup();
        var result = MathF.Max(0f, viewElementGroup?.GetInDuration() ?? 0f);
        switch (transition)
        {
            case TransitionType.CanvasGroupAlpha:
                return MathF.Max(result, canvasInTime);
            case TransitionType.Animator:
                var clip = FindClip(inClipKey ??= "_" + AnimationStateName_In);
                return clip is null ? result : MathF.Max(result, clip.length);
            default:
                return result;
        }
    }

    /// <summary>Seconds the leave transition takes (fade-out, out clip length less 0.05, or its group's), never more than 2.</summary>
    public virtual float GetOutDuration()
    {
        EnsureSetup();
        var result = MathF.Max(0f, viewElementGroup?.GetOutDuration() ?? 0f);
        switch (transition)
        {
            case TransitionType.CanvasGroupAlpha:
                result = MathF.Max(result, canvasOutTime);
                break;
            case TransitionType.Animator:
                var clip = FindClip(outClipKey ??= "_" + AnimationStateName_Out);
                if (clip is not null) result = MathF.Max(result, clip.length - 0.05f);
                break;
        }
        return Math.Clamp(result, 0f, 2f);
    }

    /// <summary>The leave has ended: hide, then go back to the pool (or away when there is none).</summary>
    public void OnLeaveAnimationFinish()
    {
        IsShowed = false;
        OnLeaveWorking = false;
        SetGraphicsHitTestable(false);
        if (DisableGameObjectOnComplete) gameObject.SetActive(false);
        if (!needPool) return;
        if (Object.IsAlive(runtimePool))
        {
            runtimePool!.QueueViewElementToRecovery(this);
            var callback = OnBeforeRecoveryToPool;
            OnBeforeRecoveryToPool = null;
            callback?.Invoke();
            runtimeOverride.ResetToDefaultValues();
        }
        else if (DestroyIfNoPool)
        {
            Destroy(gameObject);
        }
    }

    private void Notify(Action<IViewElementLifeCycle> step, bool fullText)
    {
        foreach (var lc in lifeCyclesObjects.ToArray())
        {
            try
            {
                step(lc);
            }
            catch (Exception e)
            {
                VistelleLog.LogError(fullText ? e.ToString() : e.Message, this);
            }
        }
    }

    private AnimationClip? FindClip(string key)
    {
        var clips = animator?.runtimeAnimatorController?.animationClips;
        if (clips is null) return null;
        AnimationClip? found = null;
        var count = 0;
        foreach (var c in clips)
        {
            if (!c.name.Contains(key, StringComparison.Ordinal)) continue;
            count++;
            if (found is null || c.length > found.length) found = c;
        }
        if (count > 1) VistelleLog.LogError("More than one animation clip of " + name + " matches " + key + "; the longest is used.", this);
        return found;
    }

    /// <summary>Graphics that take no pointer hits leave their canvas's registry while shown, so hit tests skip them.</summary>
    private void SetGraphicsHitTestable(bool shown)
    {
        foreach (var g in _allGraphics)
        {
            if (!Object.IsAlive(g)) continue;
            if (!shown || !g.raycastTarget) GraphicRegistry.UnregisterGraphicForCanvas(g.canvas, g);
        }
    }

    private MicroCoroutine.Coroutine? StartTask(IEnumerator routine) => ViewElementScheduler.Start(routine);

    private static void StopTask(ref MicroCoroutine.Coroutine? task)
    {
        if (task is null) return;
        ViewElementScheduler.Stop(task);
        task = null;
    }
}
