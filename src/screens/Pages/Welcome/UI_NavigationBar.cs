/*
 * Keeps the lobby's button bar, its highlight and the visible full page in step. A press on a
 * UI_NavBtn arrives at GoToPage, which checks that the move is allowed, starts the page change and
 * then has MoveBackground record the new index and tween the buttons. The highlight is not part of
 * that sequence: Update moves it frame by frame towards the button at currentIndex, the state both
 * sides share. Awake must have run first, as it numbers the buttons and starts the watch that
 * supplies the bar width.
 */
using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// The lobby's bottom bar: one button per lobby page. A press changes the full page and animates the bar
/// (circle, icon and label of each button); a highlight made of three rectangles slides under the selected button.
/// </summary>
public class UI_NavigationBar : ViewElementLifeCycle, IViewElementInjectable
{
    private static readonly PerRun<List<string>> leavePages = new(static () => new());
    private static readonly PerRun<List<string>> leaveStates = new(static () => new());

    /// <summary>Overlay pages closed when the user navigates; none in the game.</summary>
    public static List<string> leaveIfNavigationChange
    {
        get => leavePages.Value;
        set => leavePages.Value = value;
    }

    /// <summary>Overlay states whose live page is closed when the user navigates; none in the game.</summary>
    public static List<string> leaveStateIfNavigationChange
    {
        get => leaveStates.Value;
        set => leaveStates.Value = value;
    }

    public RectTransform? navBgLRect;
    public RectTransform? navBgRRect;
    public RectTransform? navBgCenterRect;
    public RectTransform? NavBtnRoot;
    public List<UI_NavBtn> NavBtns = new();
    public Color IconColorSelected = new(52f / 255f, 98f / 255f, 110f / 255f, 1f);

    public float NavIconYSelected = 2f;
    public float NavIconYNormal = -42f;

    /// <summary>
    /// Added to both side widths, so each side rectangle reaches 4 units under the centre one and
    /// leaves no gap at the joins.
    /// </summary>
    private const float HighlightOverlap = 4f;
    private const float MoveTime = 0.4f;

    private float navWidth;
    private int currentIndex;
    private float navTargetPosition;
    private float leftTargetWidth;
    private float rightTargetWidth;
    private Sequence? moveSequence;
    private float previewAmount;
    private IDisposable? widthWatch;

    /// <summary>The lobby pages in button order; a fresh list on each read.</summary>
    public static List<string> navPageNames => [ViewPages.Welcome_P1, ViewPages.Welcome_P2, ViewPages.Welcome_P3];

    public int CurrentIndex => currentIndex;

    public float NavWidth => navWidth;

    /// <summary>Highlight x the centre rectangle heads for, without the preview shift.</summary>
    public float NavTargetPosition => navTargetPosition;

    public Sequence? MoveSequence => moveSequence;

    /// <summary>Share of the remaining distance the highlight covers in a frame of <paramref name="deltaTime"/> seconds.</summary>
    public static float HighlightStep(float deltaTime) => Mathf.Clamp01(1f - MathF.Pow(0.85f, deltaTime * 60f));

    public static void SetBottom(RectTransform rect, float bottom) => rect.offsetMin = new Vector2(rect.offsetMin.X, bottom);

    protected override void Awake()
    {
        base.Awake();
        if (NavBtnRoot is not null)
        {
            var root = NavBtnRoot;
            // notifyCurrent asks for the present width as well as later changes; Update needs it
            // to size the right part.
            widthWatch = ValueObserver.Watch(() => root.rect.width, w => navWidth = w, this, notifyCurrent: true);
        }
        // A button's place in the list becomes its page index, so NavBtns must stay in the order
        // of navPageNames.
        for (var i = 0; i < NavBtns.Count; i++) NavBtns[i].Init(i);
    }

    protected override void OnDestroy()
    {
        widthWatch?.Dispose();
        widthWatch = null;
        moveSequence?.Kill();
        base.OnDestroy();
    }

    public override void OnStartShow()
    {
        base.OnStartShow();
        // currentIndex is not reset here, so a bar shown again selects the button last chosen, and
        // a new bar the first.
        MoveBackground(currentIndex, MoveTime);
    }

    public bool GoToPage(int page) => page >= 0 && page < NavBtns.Count && GoToPage(page, navPageNames[page]);

    /// <summary>
    /// Returns false and changes nothing for an index without a button, the page already selected,
    /// or while a page change is running.
    /// </summary>
    public bool GoToPage(int page, string pageName)
    {
        if (page < 0 || page >= NavBtns.Count) return false;
        if (page == currentIndex) return false;
        var vc = ViewController.Instance;
        if (vc is null || !Object.IsAlive(vc) || vc.IsPageTransition) return false;
        TransitionUI(vc, pageName);
        MoveBackground(page, MoveTime);
        return true;
    }

    /// <summary>
    /// An index outside the list is still stored: every button then goes to its resting pose and
    /// Update leaves the highlight where it is.
    /// </summary>
    public void MoveBackground(int index, float time)
    {
        currentIndex = index;
        moveSequence?.Kill();
        var seq = Tween.Sequence();
        moveSequence = seq;
        // Only the chosen button gets colour tweens below, so the previous one gets its icon
        // colour and faded label back here. The old sequence has to be killed first, or it could
        // overwrite the reset.
        foreach (var btn in NavBtns) btn.RefreshView();
        for (var i = 0; i < NavBtns.Count; i++)
        {
            var btn = NavBtns[i];
            var selected = i == index;
            var y = selected ? NavIconYSelected : NavIconYNormal;
            if (btn.ImageCircle is { } circle)
            {
                seq.Join(circle.rectTransform.TweenScale(selected ? 1f : 0f, time));
                seq.Join(circle.rectTransform.TweenAnchorPosY(y, time));
            }
            if (btn.Image is { } icon) seq.Join(icon.rectTransform.TweenAnchorPosY(y, time));
        }
        if (index < 0 || index >= NavBtns.Count) return;
        var chosen = NavBtns[index];
        if (chosen.Image is { } selectedIcon) seq.Join(selectedIcon.TweenColor(IconColorSelected, time));
        if (chosen.Text is { } selectedLabel) seq.Join(selectedLabel.TweenColorAlpha(0f, time));
    }

    /// <summary>Extra horizontal shift of the highlight, for a page being dragged.</summary>
    public void Preview(float progress) => previewAmount = progress;

    private void TransitionUI(ViewController vc, string pageName)
    {
        foreach (var state in leaveStateIfNavigationChange)
        {
            if (vc.IsOverPageStateLive(state, out var overlayName)) ViewControllerBase.OverlayPageChanger().SetPage(overlayName).Leave();
        }
        foreach (var overlay in leaveIfNavigationChange)
        {
            if (vc.IsOverPageLive(overlay, false)) ViewControllerBase.OverlayPageChanger().SetPage(overlay).Leave();
        }
        ViewControllerBase.FullPageChanger().SetPage(pageName).SetWaitPreviousPageFinish(true).Show();
    }

    private void Update()
    {
        if (navBgCenterRect is null || currentIndex < 0 || currentIndex >= NavBtns.Count) return;
        var selected = NavBtns[currentIndex].rectTransform;
        if (selected is null) return;
        var centre = navBgCenterRect;
        var centreWidth = centre.rect.width;
        // Turns the button's middle into the highlight's left edge, which relies on a centred
        // button pivot and a left pivot on the centre rectangle.
        navTargetPosition = selected.anchoredPosition.X - centreWidth * 0.5f;
        var target = navTargetPosition + previewAmount;
        var pos = centre.anchoredPosition;
        // While the pointer is held the highlight sits exactly on the target, preview shift
        // included; otherwise it eases there.
        if (Input.GetMouseButton(0))
        {
            pos.X = target;
        }
        else
        {
            var k = HighlightStep(GlobalTimer.deltaTime);
            pos = Vector2.Lerp(pos, new Vector2(target, pos.Y), k);
        }
        centre.anchoredPosition = pos;
        leftTargetWidth = pos.X + HighlightOverlap;
        // With a bar 1080 wide, a centre 360 wide and pos.X at 360, the left part is 364 and the
        // right part 1080 - 360 - 360 + 4 = 364.
        rightTargetWidth = navWidth - pos.X - centreWidth + HighlightOverlap;
        if (navBgLRect is not null) navBgLRect.sizeDelta = new Vector2(leftTargetWidth, navBgLRect.sizeDelta.Y);
        if (navBgRRect is not null) navBgRRect.sizeDelta = new Vector2(rightTargetWidth, navBgRRect.sizeDelta.Y);
    }
}
