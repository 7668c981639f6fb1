/*
 * Shows a modal message on a box found through the view controller and runs its buttons. The
 * static Show stores the texts, button list and callbacks on the box, then asks for the overlay
 * page; the buttons appear only when OnStartShow runs and builds them from those stored values.
 * They come from a pool and go back to it when the page is about to leave or a replayed show
 * rebuilds them. An auto-close callback adds a button whose coroutine counts down and then submits
 * it, so the timeout ends in the same listener as a tap.
 */
using BriskoGames;
using BriskoGames.Vistelle;

/// <summary>
/// The game's modal message on the overlay page "MessageBox": an optional title, a content text, an optional
/// picture and a row or column of buttons built anew from a list on every show. A box with an auto-close callback
/// gets one more button that counts down and presses itself when the count reaches zero.
/// </summary>
public class UI_MessageBox : MonoBehaviour, IViewElementInjectable, IViewElementLifeCycle
{
    private static readonly PerRun<float> autoLeave = new(static () => 5f);

    /// <summary>Seconds of the countdown; each run starts at 5.</summary>
    public static float autoLeaveTime
    {
        get => autoLeave.Value;
        set => autoLeave.Value = value;
    }

    public const string TextKey = "Text";
    public const string ButtonKey = "Button";
    public const string TimesParameter = "times";

    public Image? image;
    public ViewElement? btnTemplate;
    public RectTransform? btnHroizonContainer;
    public RectTransform? btnVerticalContainer;
    public Localize? titleLocalize;
    public Localize? contentLocalize;
    /// <summary>
    /// Indexed by the integer value of BtnColor, so its order must match that enum; PaletteFor
    /// covers a short or empty list.
    /// </summary>
    public List<SelectablePalette> btnPalette = new();
    public string autoCloseTextTerm = "";

    private ViewElementRequestedPool? viewElementPool;
    private bool isInit;
    private List<BtnWrapper> btns = new();
    private BtnLayout layout;
    private bool closeOnAnyBtnClick = true;
    private Action? OnAutoClose;
    private Coroutine? AutoCloseCoroutine;
    private readonly List<ReferenceLinker> btnLinkers = new();

    public bool IsInit => isInit;

    /// <summary>Linkers of the buttons now shown, in order; the countdown button is last.</summary>
    public IReadOnlyList<ReferenceLinker> BtnLinkers => btnLinkers;

    public bool IsCountingDown => AutoCloseCoroutine is not null;

    /// <summary>
    /// Null when no box was found and nothing is shown, so a caller that waits for an answer must
    /// check the result. Each call overwrites the texts, list, layout and callbacks, so none carry
    /// over from the last message.
    /// </summary>
    public static Coroutine? Show(string title, string content, IEnumerable<BtnWrapper> btns, Sprite? sprite = null, BtnLayout layuot = BtnLayout.Horizon, Action? OnAutoClose = null, bool CloseOnAnyBtnClick = true)
    {
        var vc = ViewController.Instance;
        var box = vc is not null && Object.IsAlive(vc) ? vc.GetInjectionInstance<UI_MessageBox>() : null;
        if (box is null)
        {
            Debug.LogError("No message box: the page \"" + ViewPages.MessageBox + "\" needs a unique element with UI_MessageBox.");
            return null;
        }
        if (!box.isInit) box.Init();
        box.SetText(title, content);
        // ToList takes a copy, since the list is read only once the page starts to show; null
        // counts as an empty list.
        box.btns = btns?.ToList() ?? new List<BtnWrapper>();
        box.layout = layuot;
        box.closeOnAnyBtnClick = CloseOnAnyBtnClick;
        box.OnAutoClose = OnAutoClose;
        if (box.image is not null)
        {
            box.image.gameObject.SetActive(sprite is not null);
            box.image.sprite = sprite;
        }
        return ViewControllerBase.OverlayPageChanger()
            .SetPage(ViewPages.MessageBox)
            .SetReplayWhileSamePage(true)
            .SetIgnoreTimeScale(false)
            .Show();
    }

    public static void Close() =>
        ViewControllerBase.OverlayPageChanger().SetPage(ViewPages.MessageBox).SetTweenTime(0.4f).Leave();

    public void SetText(string _title, string _content)
    {
        if (titleLocalize is not null)
        {
            // The title's parent is taken to be the bar behind it, so an empty title hides the
            // whole bar and not just the text.
            var bar = titleLocalize.transform.parent;
            if (bar is not null) bar.gameObject.SetActive(!string.IsNullOrEmpty(_title));
            titleLocalize.Term = _title ?? "";
        }
        if (contentLocalize is not null) contentLocalize.Term = _content ?? "";
    }

    /// <summary>
    /// Without a template isInit stays false and there is no pool, so Show and BuildButtons both
    /// try again, and BuildButtons then stops before it requests a button.
    /// </summary>
    public void Init()
    {
        if (btnTemplate is null)
        {
            Debug.LogError("The message box has no button template.", this);
            return;
        }
        viewElementPool = new ViewElementRequestedPool(btnTemplate, static ve =>
        {
            var linker = ve.GetComponent<ReferenceLinker>();
            // RequestButton adds a listener on every use; without this clearing, a reused button
            // would also run the callbacks of earlier messages.
            linker?.Get<Button>(ButtonKey)?.onClick.RemoveAllListeners();
        });
        isInit = true;
    }

    public void OnBeforeShow()
    {
    }

    public void OnStartShow() => BuildButtons();

    public void OnBeforeLeave()
    {
        // A box closed by another button must not press its countdown button later.
        StopCountdown();
        viewElementPool?.RecoveryAll();
        btnLinkers.Clear();
    }

    public void OnStartLeave()
    {
    }

    public void OnChangePage(bool show)
    {
    }

    public void OnChangedPage()
    {
    }

    private void BuildButtons()
    {
        if (!isInit) Init();
        if (viewElementPool is null) return;
        // A replayed show rebuilds the list: the previous buttons go back to the pool first.
        viewElementPool.RecoveryAll(true);
        btnLinkers.Clear();
        StopCountdown();

        if (btnHroizonContainer is not null) btnHroizonContainer.gameObject.SetActive(layout == BtnLayout.Horizon);
        // Only Horizon picks the row; Hide and Vertical both put the buttons in the column.
        var container = layout == BtnLayout.Horizon ? btnHroizonContainer : btnVerticalContainer;
        if (container is null) return;

        foreach (var wrapper in btns)
        {
            var w = wrapper;
            var linker = RequestButton(container, w.color, w.text, w.interactable, () =>
            {
                // The callback runs before the close, and closeOnAnyBtnClick is read only after
                // it, so a Show called inside the callback also decides whether Close follows.
                w.OnClick?.Invoke();
                if (closeOnAnyBtnClick) Close();
            });
            if (linker is not null) btnLinkers.Add(linker);
        }

        if (OnAutoClose is not null)
        {
            // The local keeps this build's callback, so the listener does not depend on the field,
            // which a later Show may replace or set to null.
            var onAutoClose = OnAutoClose;
            var linker = RequestButton(container, BtnColor.Primary, autoCloseTextTerm, true, () =>
            {
                onAutoClose();
                if (closeOnAnyBtnClick) Close();
            });
            if (linker is not null)
            {
                AutoCloseCoroutine = StartCoroutine(Countdown(linker));
                btnLinkers.Add(linker);
            }
        }

        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    private ReferenceLinker? RequestButton(Transform container, BtnColor color, string term, bool interactable, Action onClick)
    {
        var ve = viewElementPool!.Request(container);
        var linker = ve.GetComponent<ReferenceLinker>();
        if (linker is null)
        {
            Debug.LogError("The message box button template has no ReferenceLinker.", ve);
            return null;
        }
        var label = linker.Get<Localize>(TextKey);
        if (label is not null) label.Term = term;
        var button = linker.Get<Button>(ButtonKey);
        if (button is not null)
        {
            button.interactable = interactable;
            button.onClick.AddListener(onClick);
        }
        var palette = PaletteFor(color);
        var paletteControl = ve.GetComponentInChildren<PaletteControl>(true);
        if (palette is not null && paletteControl is not null) paletteControl.SetPalette(palette);
        return linker;
    }

    private SelectablePalette? PaletteFor(BtnColor color)
    {
        if (btnPalette.Count == 0) return null;
        var index = (int)color;
        // A value past the end of the list falls back to the first palette: with three palettes,
        // Danger (3) gets index 0.
        return index >= 0 && index < btnPalette.Count ? btnPalette[index] : btnPalette[0];
    }

    private void StopCountdown()
    {
        if (AutoCloseCoroutine is not null) StopCoroutine(AutoCloseCoroutine);
        AutoCloseCoroutine = null;
    }

    private IEnumerator Countdown(ReferenceLinker linker)
    {
        // Read once, so a change to autoLeaveTime takes effect from the next countdown.
        var timeLeft = autoLeaveTime;
        var label = linker.Get<Localize>(TextKey);
        var parameters = label?.Parameters;
        if (label is not null) label.Term = autoCloseTextTerm;
        while (timeLeft > 0f)
        {
            timeLeft -= GlobalTimer.deltaTime;
            // The cast cuts towards zero before 1 is added: 4.98 seconds left show 5, 0.4 show 1,
            // and a last step to -0.01 still shows 1. The 0 is set after the loop.
            parameters?.SetParameter(TimesParameter, ((int)timeLeft + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), false);
            label?.Refresh();
            yield return null;
        }
        parameters?.SetParameter(TimesParameter, "0", false);
        label?.Refresh();
        yield return null;
        yield return null;
        // Cleared before the press, because the press can close the box, and StopCountdown would
        // otherwise stop this coroutine from within its own run.
        AutoCloseCoroutine = null;
        var button = linker.Get<Button>(ButtonKey);
        button?.OnSubmit(new BaseEventData(EventSystem.current));
    }
}
