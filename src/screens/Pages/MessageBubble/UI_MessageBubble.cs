using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// A short text in a speech bubble next to a UI element, with a triangle that points at it, on the overlay page
/// "MessageBubble". It grows in, stays for a while and hides by itself; a full-page change or the leave of
/// another overlay hides it at once.
/// </summary>
public class UI_MessageBubble : MonoBehaviour, IViewElementInjectable
{
    /// <summary>Seconds of the fade-out when the bubble leaves.</summary>
    public const float LeaveFadeTime = 0.2f;

    public const float padding = 0f;

    public RectTransform? rectTransform;
    public RectTransform? bubbleObject;
    public RectTransform? triObject;
    public UI_Flippable? flippable;
    public Text? text;
    public CanvasGroup? canvasGroup;

    private const float TriangleOffset = 9f;
    private const float BodyOffset = 32f;
    private const float EdgeKeep = 50f;

    private bool isInit;
    private Coroutine? hideRunner;
    private Coroutine? positionRunner;
    private Coroutine? growRunner;
    private Sequence? growSequence;
    private Tween? leaveFade;
    private TriPosition showTriPosition;
    private Vector3 showPosition;
    private float objectOffect;
    private float extraOffect;
    private float showDuration;
    private float hideDuration;
    private float keepDuration;
    private EventHandler<ViewPageEventArgs>? pageChangeHandler;
    private EventHandler<ViewPageEventArgs>? overlayLeaveHandler;
    private ViewControllerBase? subscribedTo;

    public bool IsInit => isInit;

    public TriPosition ShowTriPosition => showTriPosition;

    /// <summary>Whether the auto-hide count is running.</summary>
    public bool IsHideCounting => hideRunner is not null;

    /// <summary>Seconds of the grow-in of the last show.</summary>
    public float ShowDuration => showDuration;

    /// <summary>Kept from the last show; the leave always fades over <see cref="LeaveFadeTime"/>.</summary>
    public float HideDuration => hideDuration;

    public static void Show(string msg, Transform target, TriPosition triPosition, float yOffset = 0f, float showDuration = 0.3f, float hideDuration = LeaveFadeTime, float keepDuration = 2f)
    {
        var bubble = FindInstance();
        if (bubble is null) return;
        if (!bubble.isInit) bubble.Init();
        bubble.showTriPosition = triPosition;
        var height = target is RectTransform rt ? rt.rect.height : 0f;
        bubble.objectOffect = triPosition == TriPosition.Down ? height * 0.5f : -(height * 0.5f);
        bubble.extraOffect = yOffset;
        bubble.showPosition = target.position;
        bubble.showDuration = showDuration;
        bubble.hideDuration = hideDuration;
        bubble.keepDuration = keepDuration;
        if (bubble.text is not null) bubble.text.text = msg;
        ViewControllerBase.OverlayPageChanger()
            .SetPage(ViewPages.MessageBubble)
            .SetReplayWhileSamePage(true)
            .OnComplete(bubble.AutoHide)
            .Show();
    }

    public static void Hide()
    {
        var vc = ViewController.Instance;
        if (vc is null || !Object.IsAlive(vc) || !vc.IsOverPageLive(ViewPages.MessageBubble, false))
        {
            Debug.Log("uimessagebubble return ");
            return;
        }
        // A page change may come while the bubble is still growing in; its leave then follows the show.
        ViewControllerBase.OverlayPageChanger().SetPage(ViewPages.MessageBubble).SetWaitPreviousPageFinish(true).Leave();
    }

    /// <summary>Screen point of a UI transform, measured from the top of the screen.</summary>
    public static Vector2 RectTransformToScreenSpace(RectTransform transform)
    {
        var world = transform.position;
        var anchored = transform.anchoredPosition;
        return new Vector2(world.X + anchored.X, Screen.height - world.Y - anchored.Y);
    }

    private static UI_MessageBubble? FindInstance()
    {
        var vc = ViewController.Instance;
        var bubble = vc is not null && Object.IsAlive(vc) ? vc.GetInjectionInstance<UI_MessageBubble>() : null;
        if (bubble is null) Debug.LogError("No message bubble: the page \"" + ViewPages.MessageBubble + "\" needs a unique element with UI_MessageBubble.");
        return bubble;
    }

    public void Init()
    {
        rectTransform = transform as RectTransform;
        var vc = ViewController.Instance;
        if (vc is null || !Object.IsAlive(vc)) return;
        pageChangeHandler ??= (_, _) => Hide();
        overlayLeaveHandler ??= (_, e) =>
        {
            if (e.currentViewPage?.name != ViewPages.MessageBubble) Hide();
        };
        vc.OnViewPageChange += pageChangeHandler;
        vc.OnOverlayPageLeave += overlayLeaveHandler;
        subscribedTo = vc;
        isInit = true;
    }

    public void AutoHide()
    {
        if (hideRunner is not null) StopCoroutine(hideRunner);
        hideRunner = gameObject.activeInHierarchy ? StartCoroutine(HideTask()) : null;
    }

    /// <summary>Places the bubble at the target and plays the grow-in; <paramref name="OnComplete"/> runs when it has grown.</summary>
    public void OnShow(Action? OnComplete)
    {
        var rt = RectTransformOf();
        rt.position = showPosition;
        rt.anchoredPosition += new Vector2(0f, objectOffect + extraOffect);
        rt.localScale = Vector3.Zero;
        if (canvasGroup is not null) canvasGroup.alpha = 0f;
        leaveFade?.Kill();
        if (positionRunner is not null) StopCoroutine(positionRunner);
        if (growRunner is not null) StopCoroutine(growRunner);
        positionRunner = StartCoroutine(PositionTask());
        growRunner = StartCoroutine(GrowInTask(OnComplete));
    }

    /// <summary>Fades the bubble out, then runs <paramref name="OnComplete"/>.</summary>
    public void OnLeave(Action? OnComplete)
    {
        // Hidden by something else: the timer must not hide a later bubble.
        if (hideRunner is not null) StopCoroutine(hideRunner);
        hideRunner = null;
        if (!gameObject.activeInHierarchy || canvasGroup is null)
        {
            OnComplete?.Invoke();
            return;
        }
        StartCoroutine(LeaveTask(OnComplete));
    }

    private void Awake()
    {
        rectTransform = transform as RectTransform;
        // The page element's custom transition hands its show and leave to the bubble.
        var element = GetComponent<ViewElement>();
        if (element is null) return;
        element.OnShowHandle.AddListener(_ => OnShow(null));
        element.OnLeaveHandle.AddListener(_ => OnLeave(null));
    }

    private void OnDestroy()
    {
        if (subscribedTo is null || !Object.IsAlive(subscribedTo)) return;
        if (pageChangeHandler is not null) subscribedTo.OnViewPageChange -= pageChangeHandler;
        if (overlayLeaveHandler is not null) subscribedTo.OnOverlayPageLeave -= overlayLeaveHandler;
    }

    private RectTransform RectTransformOf() => rectTransform ??= (RectTransform)transform;

    private IEnumerator PositionTask()
    {
        LayoutRebuilder.MarkLayoutForRebuild(RectTransformOf());
        yield return null;
        yield return Yielders.EndOfFrame;
        positionRunner = null;
        if (bubbleObject is null) yield break;
        var body = bubbleObject;
        body.SetAnchor(AnchorPresets.MiddleCenter);
        body.SetPivot(PivotPresets.MiddleCenter);
        // A screen-space canvas maps screen pixels to world units one to one.
        var planeZ = triObject is not null ? triObject.position.Z : body.position.Z;
        var screenCentre = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, planeZ);
        var up = showTriPosition == TriPosition.Up;
        if (flippable is not null) flippable.Vertical = !up;
        if (triObject is not null) triObject.anchoredPosition = new Vector2(0f, up ? TriangleOffset : -TriangleOffset);
        // Measured at full size: the bubble may still be growing in, and its scale must not skew the offset.
        var parentScale = transform.parent is { } p ? p.lossyScale.X : 1f;
        var x = parentScale != 0f ? (screenCentre.X - transform.position.X) / parentScale : 0f;
        if (up)
        {
            body.SetAnchor(AnchorPresets.TopCenter);
            body.SetPivot(PivotPresets.TopCenter);
        }
        else
        {
            body.SetAnchor(AnchorPresets.BottonCenter);
            body.SetPivot(PivotPresets.BottomCenter);
        }
        var halfWidth = body.rect.width * 0.5f;
        if (MathF.Abs(x) > halfWidth) x = x > 0f ? halfWidth - EdgeKeep : -halfWidth + EdgeKeep;
        else x = 0f;
        body.anchoredPosition = new Vector2(x, up ? -BodyOffset : BodyOffset);
    }

    private IEnumerator GrowInTask(Action? OnComplete)
    {
        growSequence?.Kill();
        var seq = Tween.Sequence();
        seq.Join(RectTransformOf().TweenScale(1f, showDuration).SetEase(Ease.OutBack));
        if (canvasGroup is not null) seq.Join(canvasGroup.TweenFade(1f, showDuration));
        growSequence = seq;
        yield return seq.WaitForCompletion();
        growRunner = null;
        OnComplete?.Invoke();
    }

    private IEnumerator HideTask()
    {
        var timeLeft = keepDuration;
        while (timeLeft > 0f)
        {
            timeLeft -= GlobalTimer.deltaTime;
            yield return null;
        }
        hideRunner = null;
        Hide();
    }

    private IEnumerator LeaveTask(Action? OnComplete)
    {
        growSequence?.Kill();
        leaveFade?.Kill();
        leaveFade = canvasGroup!.TweenFade(0f, LeaveFadeTime);
        yield return leaveFade.WaitForCompletion();
        OnComplete?.Invoke();
    }
}
