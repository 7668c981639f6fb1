namespace BriskoGames.Vistelle;

/// <summary>
/// The component on every UI element template that pages show: how it appears and disappears, how it moves when
/// a page change keeps it, how long its transitions take, and when it goes back to its pool. All timed work runs
/// on the page controller's element scheduler and counts the global timer's frame time.
/// </summary>
public class ViewElement : MonoBehaviour
{
    [Flags]
    public enum RectTransformFlag
    {
        SizeDelta = 1,
        AnchoredPosition = 2,
        AnchorMax = 4,
        AnchorMin = 8,
        LocalEulerAngles = 16,
        LocalScale = 32,
        Pivot = 64,
        All = -1,
    }

    public enum TransitionType
    {
        Animator = 0,
        CanvasGroupAlpha = 1,
        ActiveSwitch = 2,
        Custom = 3,
    }

    public enum AnimatorTransitionType
    {
        Direct = 0,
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

    public static ViewElementPool? viewElementPool
    {
        get => viewElementPoolSlot.Value;
        set => viewElementPoolSlot.Value = value;
    }

    public static ViewControllerBase? viewController
    {
        get => viewControllerSlot.Value;
        set => viewControllerSlot.Value = value;
    }

    public int sortingOrder;
    public int PoolKey;
    public bool IsUnique;
    [NonSerialized] public ViewElementGroup? parentViewElementGroup;
    [NonSerialized] public List<IViewElementLifeCycle> lifeCyclesObjects = new();
    public TransitionType transition = TransitionType.Animator;
    public AnimatorTransitionType animatorTransitionType = AnimatorTransitionType.Direct;
    public string AnimationStateName_In = "In";
    public string AnimationStateName_Out = "Out";
    public string AnimationStateName_Loop = "Loop";
    public bool isSkipOutAnimation;
    public float canvasInTime = 0.25f;
    public float canvasOutTime = 0.25f;
    public EaseStyle canvasInEase = EaseStyle.QuadEaseOut;
    public EaseStyle canvasOutEase = EaseStyle.QuadEaseOut;
    public ViewElementEvent OnShowHandle = new();
    public ViewElementEvent OnLeaveHandle = new();

    /// <summary>Called once when the element goes back to its pool, then cleared.</summary>
    [NonSerialized] public Action? OnBeforeRecoveryToPool;

    public bool DisableGameObjectOnComplete = true;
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

    public bool hasLoopBool { get; private set; }

    /// <summary>Whether the finished leave returns the element to its pool.</summary>
    public bool needPool { get; private set; } = true;

    /// <summary>Shown and not yet fully left.</summary>
    public bool IsShowed { get; private set; }

    /// <summary>A leave is in progress.</summary>
    public bool OnLeaveWorking { get; private set; }

    public RectTransform rectTransform
    {
        get
        {
            if (rectTransformCache is null) rectTransformCache = transform as RectTransform ?? throw new InvalidOperationException(name + " needs a RectTransform.");
            return rectTransformCache;
        }
    }

    public CanvasGroup? canvasGroup => canvasGroupCache ??= GetComponent<CanvasGroup>();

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

    protected virtual void Awake() => Setup();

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

    public virtual void ChangePage(bool show, Transform? parent, ViewElementTransform? rectTransformData, int sortingOrder = 0, float TweenTime = 0f, float delayIn = 0f, bool ignoreTransition = false, bool reshowIfSamePage = false)
    {
        EnsureSetup();
        this.sortingOrder = sortingOrder;
        NormalizeViewElement();
        changePageTask = StartTask(OnChangePageRunner(show, parent, rectTransformData, TweenTime, delayIn, ignoreTransition, reshowIfSamePage));
    }

    public virtual void OnShow(bool manual = false)
    {
        EnsureSetup();
        StopTask(ref showTask);
        StopTask(ref leaveTask);
        leaveRun++;
        showTask = StartTask(OnShowRunner(manual));
    }

    public void Reshow() => OnShow(false);

    public virtual void OnLeave(bool NeedPool = true, bool ignoreTransition = false)
    {
        EnsureSetup();
        DisableGameObjectOnComplete = !NeedPool;
        StopTask(ref leaveTask);
        leaveTask = StartTask(OnLeaveRunner(NeedPool, ignoreTransition));
    }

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

    public void ApplyOverrides(ViewElementOverride overrides) => runtimeOverride.ApplyOverride(overrides.GetValues());

    public void ApplyOverrides(IEnumerable<ViewElementPropertyOverrideData> overrides) => runtimeOverride.ApplyOverride(overrides);

    public void RevertOverrides() => runtimeOverride.ResetToDefaultValues();

    public void ApplyEvent(IEnumerable<ViewElementEventData> events) => runtimeOverride.ApplyEvent(events);

    public void ApplyNavigation(IList<ViewElementNavigationData>? navigations)
    {
        if (navigations is null || navigations.Count == 0) return;
        runtimeOverride.ApplyNavigation(navigations);
    }

    public virtual Selectable[] GetSelectables() => GetComponentsInChildren<Selectable>(true);

    public void RegisterLifeCycleObject(IViewElementLifeCycle obj)
    {
        if (!lifeCyclesObjects.Contains(obj)) lifeCyclesObjects.Add(obj);
    }

    public void UnRegisterLifeCycleObject(IViewElementLifeCycle obj) => lifeCyclesObjects.Remove(obj);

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

    private void NormalizeViewElement()
    {
        StopTask(ref changePageTask);
        StopTask(ref showTask);
        StopTask(ref leaveTask);
        changePageRun++;
        leaveRun++;
    }

    private IEnumerator OnChangePageRunner(bool show, Transform? parent, ViewElementTransform? placement, float tweenTime, float delayIn, bool ignoreTransition, bool reshowIfSamePage)
    {
        var run = ++changePageRun;
        foreach (var lc in lifeCyclesObjects.ToArray())
        {
            try
            {
                lc.OnChangePage(show);
            }
            catch (Exception e)
            {
                VistelleLog.LogError(e.ToString(), this);
            }
        }
        if (!show)
        {
            changePageTask = null;
            OnLeave(true, ignoreTransition);
            yield break;
        }
        if (parent is null)
        {
            VistelleLog.LogError(name + " does not set the parent for next viewpage.", this);
            changePageTask = null;
            yield break;
        }
        var hasPlacement = placement is not null && string.IsNullOrEmpty(placement.parentPath);
        if (!IsShowed || OnLeaveWorking)
        {
            Place(parent, placement, hasPlacement);
            for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
            {
                yield return null;
                if (run != changePageRun) yield break;
            }
            changePageTask = null;
            OnShow(false);
            yield break;
        }
        if (!hasPlacement && parent == transform.parent)
        {
            changePageTask = null;
            if (reshowIfSamePage) OnShow(false);
            yield break;
        }
        if (tweenTime >= 0f)
        {
            transform.SetParent(parent, true);
            var rt = rectTransform;
            Vector3 toPos;
            Vector3 toScale;
            if (hasPlacement)
            {
                ApplyRectTransform(placement!, placement!.rectTransformFlag & ~(RectTransformFlag.AnchoredPosition | RectTransformFlag.LocalScale));
                toPos = placement.rectTransformData.anchoredPosition;
                toScale = placement.rectTransformData.localScale;
            }
            else
            {
                toPos = Vector3.Zero;
                toScale = Vector3.One;
            }
            var fromPos = rt.anchoredPosition3D;
            var fromScale = rt.localScale;
            for (var t = 0f; t < tweenTime; t += GlobalTimer.deltaTime)
            {
                var k = t / tweenTime;
                rt.anchoredPosition3D = EaseUtility.EasedLerp(fromPos, toPos, k, EaseStyle.QuadEaseOut);
                rt.localScale = EaseUtility.EasedLerp(fromScale, toScale, k, EaseStyle.QuadEaseOut);
                yield return null;
                if (run != changePageRun) yield break;
            }
            rt.anchoredPosition3D = toPos;
            rt.localScale = toScale;
            if (!hasPlacement && Object.IsAlive(marginFixerCache)) marginFixerCache!.ApplyModifyValue();
            changePageTask = null;
            yield break;
        }
        // A negative tween time asks for leaving and showing again instead of moving.
        for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        // The element comes straight back, so this leave must not hand it to the pool.
        OnLeave(false, ignoreTransition);
        while (OnLeaveWorking)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        VistelleLog.LogWarning("Try to ReShow ", this);
        Place(parent, placement, hasPlacement);
        for (var t = 0f; t < delayIn; t += GlobalTimer.deltaTime)
        {
            yield return null;
            if (run != changePageRun) yield break;
        }
        changePageTask = null;
        OnShow(false);
    }

    private void Place(Transform parent, ViewElementTransform? placement, bool hasPlacement)
    {
        transform.SetParent(parent, true);
        if (hasPlacement)
        {
            ApplyRectTransform(placement!);
        }
        else
        {
            rectTransform.anchoredPosition3D = Vector3.Zero;
            rectTransform.localScale = Vector3.One;
        }
    }

    private IEnumerator OnShowRunner(bool manual)
    {
        IsShowed = true;
        // A show cancels any leave that was under way.
        OnLeaveWorking = false;
        Notify(static lc => lc.OnBeforeShow(), fullText: true);
        gameObject.SetActive(true);
        var group = viewElementGroup;
        var hiddenByGroup = false;
        if (group is not null)
        {
            if (group.OnlyManualMode && !manual)
            {
                gameObject.SetActive(false);
                hiddenByGroup = true;
            }
            else
            {
                group.OnShowChild();
            }
        }
        if (!hiddenByGroup)
        {
            switch (transition)
            {
                case TransitionType.Custom:
                    OnShowHandle.Invoke(this);
                    break;
                case TransitionType.CanvasGroupAlpha:
                    if (canvasGroup is { } cg)
                    {
                        cg.alpha = 0f;
                        StopTask(ref fadeTask);
                        fadeRun++;
                        fadeTask = StartTask(FadeRunner(cg, 0f, 1f, canvasInTime, canvasInEase));
                    }
                    else
                    {
                        VistelleLog.LogError("No Canvas Group Found on this Object", this);
                    }
                    break;
                case TransitionType.Animator:
                    if (animator is { } a)
                    {
                        a.Play(AnimationStateName_In);
                        if (hasLoopBool) a.SetBool(LoopParameter, true);
                    }
                    break;
            }
        }
        Notify(static lc => lc.OnStartShow(), fullText: true);
        SetGraphicsHitTestable(true);
        showTask = null;
        yield break;
    }

    private IEnumerator OnLeaveRunner(bool NeedPool, bool ignoreTransition)
    {
        var run = ++leaveRun;
        if (transition == TransitionType.Animator && hasLoopBool && animator is { } loopAnimator) loopAnimator.SetBool(LoopParameter, false);
        OnLeaveWorking = true;
        needPool = NeedPool;
        Notify(static lc => lc.OnBeforeLeave(), fullText: false);
        viewElementGroup?.OnLeaveChild(ignoreTransition);
        if (!ignoreTransition)
        {
            if (gameObject.activeInHierarchy)
            {
                switch (transition)
                {
                    case TransitionType.Custom:
                        OnLeaveHandle.Invoke(this);
                        break;
                    case TransitionType.CanvasGroupAlpha:
                        if (canvasGroup is { } cg)
                        {
                            StopTask(ref fadeTask);
                            fadeRun++;
                            fadeTask = StartTask(FadeRunner(cg, cg.alpha, 0f, canvasOutTime, canvasOutEase));
                        }
                        else
                        {
                            VistelleLog.LogError("No Canvas Group Found on this Object", this);
                        }
                        break;
                    case TransitionType.Animator:
                        if (animator is { } a)
                        {
                            if (animatorTransitionType == AnimatorTransitionType.Trigger)
                            {
                                a.ResetTrigger(AnimationStateName_Out);
                                a.SetTrigger(AnimationStateName_Out);
                            }
                            else
                            {
                                a.Play(a.HasState(0, AnimationStateName_Out) ? AnimationStateName_Out : DisableState);
                            }
                        }
                        break;
                }
            }
            if (!isSkipOutAnimation)
            {
                var duration = GetOutDuration();
                for (var t = 0f; t < duration; t += GlobalTimer.deltaTime)
                {
                    yield return null;
                    if (run != leaveRun) yield break;
                }
            }
        }
        Notify(static lc => lc.OnStartLeave(), fullText: false);
        leaveTask = null;
        OnLeaveAnimationFinish();
    }

    private IEnumerator FadeRunner(CanvasGroup cg, float from, float to, float duration, EaseStyle ease)
    {
        var run = ++fadeRun;
        for (var t = 0f; t < duration; t += GlobalTimer.deltaTime)
        {
            cg.alpha = EaseUtility.EasedLerp(from, to, t / duration, ease);
            yield return null;
            if (run != fadeRun) yield break;
        }
        cg.alpha = to;
        fadeTask = null;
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
