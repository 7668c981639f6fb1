/*
 * Builds a running headless scene for the page tests and gives them short ways to drive and
 * inspect it. The constructor makes inactive templates, registers states and pages in the save
 * data, lets the test adjust them, and only then wakes the controller on that data. Tests then
 * request a change, step the host until the transitions end, and look up live instances through
 * the page or state items that hold them. Log counters let a test check the warnings and errors
 * raised on the way. Lookups go by name, so page and state names must stay unique.
 */
using BriskoGames.Vistelle;

namespace UiPages.Tests;

/// <summary>
/// A headless engine with a page controller and a small configuration: full pages A and B (state S), C (state T),
/// overlays O1 and O2 (state OS), O3 (no state); elements X, Y, Z, H (the header of S) and U (unique).
/// Every element fades its canvas group over 0.25 s, so its in- and out-durations are 0.25 s.
/// </summary>
public sealed class PageFixture : SceneFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The callback runs after the templates, states and pages exist but before the controller
    /// does. A test can therefore add components to a template or edit page items and have the
    /// controller start with them; Controller and RightSlot are still unset inside the callback.
    /// </summary>
    public PageFixture(Action<PageFixture>? configure = null, int width = 540, int height = 960)
        : base(new HeadlessOptions { FixedDelta = Frame, Width = width, Height = height })
    {
        Templates = new GameObject("Templates");
        // Switched off before anything is parented here, so components added to templates do not
        // wake and templates never count as visible.
        Templates.SetActive(false);
        UiRoot = new GameObject("UIRoot", typeof(RectTransform));
        UiRoot.AddComponent<Canvas>();
        UiRoot.transform.SetParent(Templates.transform, false);
        X = Element("X");
        Y = Element("Y");
        Z = Element("Z");
        H = Element("H");
        U = Element("U");
        U.IsUnique = true;

        Data = ScriptableObject.CreateInstance<VistelleSaveData>();
        Data.globalSetting.ViewControllerObjectPath = "ViewController";
        Data.globalSetting.UIRoot = UiRoot;
        Data.globalSetting.userBreakPoints.AddRange(["Tablet", "Wide"]);
        State("S", Item(H));
        State("T");
        State("OS");
        Page("A", "S", ViewPageType.FullPage, Item(X), Item(Y));
        Page("B", "S", ViewPageType.FullPage, Item(Y, parentPath: "Slots/Right"), Item(Z));
        Page("C", "T", ViewPageType.FullPage, Item(X));
        Page("O1", "OS", ViewPageType.Overlay, Item(X), Item(Y));
        Page("O2", "OS", ViewPageType.Overlay, Item(Y), Item(Z));
        Page("O3", "", ViewPageType.Overlay, Item(U));

        configure?.Invoke(this);

        var go = new GameObject("ViewController", typeof(RectTransform));
        // Adding a component to an active object would wake it at once. The object stays inactive
        // until the save data is assigned, so the controller finds its data when it wakes.
        go.SetActive(false);
        Controller = go.AddComponent<ViewController>();
        Controller.vistelleSaveData = Data;
        go.SetActive(true);
        // A slot the B page places Y under.
        var slots = new GameObject("Slots", typeof(RectTransform));
        slots.transform.SetParent(go.transform, false);
        var right = new GameObject("Right", typeof(RectTransform));
        right.transform.SetParent(slots.transform, false);
        RightSlot = right.transform;
        // One frame lets the controller do its first-frame work before a test asks for a page.
        Host.Step();
    }

    public GameObject Templates { get; }

    public GameObject UiRoot { get; }

    public VistelleSaveData Data { get; }

    public ViewController Controller { get; }

    public Transform RightSlot { get; private set; }

    public ViewElement X { get; }

    public ViewElement Y { get; }

    public ViewElement Z { get; }

    public ViewElement H { get; }

    public ViewElement U { get; }

    /// <summary>
    /// Throws when the name is missing or registered twice, so a misspelt page fails here rather
    /// than later as a null element.
    /// </summary>
    public ViewPage PageOf(string name) => Data.viewPages.Single(p => p.viewPage.name == name).viewPage;

    public ViewState StateOf(string name) => Data.viewStates.Single(s => s.viewState.name == name).viewState;

    /// <summary>The live instance of <paramref name="template"/> on the named page.</summary>
    public ViewElement? Live(string page, ViewElement template) =>
        PageOf(page).viewPageItems.First(i => i.viewElementObject == template.gameObject).runtimeViewElement;

    /// <summary>
    /// Looks in the state's own items, which are separate from those of the pages using that state.
    /// The result is null while the item has no live instance.
    /// </summary>
    public ViewElement? LiveInState(string state, ViewElement template) =>
        StateOf(state).viewPageItems.First(i => i.viewElementObject == template.gameObject).runtimeViewElement;

    /// <summary>
    /// An element that is fading out is still active but counts as not visible. One that is fading
    /// in already counts, because alpha is not looked at.
    /// </summary>
    public static bool Visible(ViewElement? e) => e is not null && e.gameObject.activeInHierarchy && e.IsShowed && !e.OnLeaveWorking;

    public Coroutine? Change(string page) => Controller.ChangePage(page);

    /// <summary>Requests a change and steps until it has completed.</summary>
    public void ChangeAndSettle(string page)
    {
        // A refused change returns null; without this check the test would go on against the old
        // page.
        Assert.NotNull(Change(page));
        Settle();
    }

    public void Settle(int frames = 240)
    {
        // Waits for page and overlay transitions together, for up to 240 frames (4 s) by default.
        // The 30 extra frames are 0.5 s, twice the default fade, so element fades still running
        // after the transition can end.
        Host.StepUntil(() => !Controller.IsPageTransition && !Controller.IsOverlayTransition, frames);
        Host.Step(30);
    }

    /// <summary>
    /// Matches a case-sensitive part of the message and counts entries since the fixture's log
    /// began, so earlier steps of a test add to the number.
    /// </summary>
    public int Warnings(string fragment) => Log.Entries.Count(e => e.Type == LogType.Warning && e.Message.Contains(fragment));

    public int Errors(string fragment) => Log.Entries.Count(e => e.Type == LogType.Error && e.Message.Contains(fragment));

    public ViewElement Element(string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(Templates.transform, false);
        go.AddComponent<CanvasGroup>();
        var ve = go.AddComponent<ViewElement>();
        ve.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        return ve;
    }

    public static ViewPageItem Item(ViewElement template, string parentPath = "")
    {
        var item = new ViewPageItem(template);
        item.defaultTransformDatas.parentPath = parentPath;
        return item;
    }

    /// <summary>
    /// Items keep the order given here, and tests reach them by index: item 0 of B is Y and item 1
    /// of O2 is Z.
    /// </summary>
    public ViewPage Page(string name, string state, ViewPageType type, params ViewPageItem[] items)
    {
        var page = new ViewPage { name = name, viewState = state, viewPageType = type };
        page.viewPageItems.AddRange(items);
        Data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, page));
        return page;
    }

    public ViewState State(string name, params ViewPageItem[] items)
    {
        var state = new ViewState { name = name };
        state.viewPageItems.AddRange(items);
        Data.viewStates.Add(new ViewStateSaveData(Vector2.Zero, state));
        return state;
    }

}
