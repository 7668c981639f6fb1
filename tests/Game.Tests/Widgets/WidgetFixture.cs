/*
 * Builds the small UI world that the widget tests share. The constructor makes inactive templates,
 * describes pages and overlays in a VistelleSaveData, and hands that to a ViewController which
 * starts when its object is activated. Tests then move with GoTo or a widget's own Show call, wait
 * with Settle, and read the live widgets through the instance properties, not the templates. The
 * order matters: templates come before the data that refers to them, and the data before the
 * controller wakes.
 */
using BriskoGames.Vistelle;

namespace Game.Tests.Widgets;

/// <summary>
/// A headless engine with a page controller configured like the game's lobby: pages "Welcome_P1".."Welcome_P3"
/// in state "Welcome" (which holds the navigation bar), a "Target" page element with a button to point at, the
/// overlays "MessageBox" and "MessageBubble", and a plain overlay "Other". Page elements fade in and out over 0.25 s.
/// </summary>
public sealed class WidgetFixture : SceneFixture
{
    public const float Frame = 1f / 60f;
    public const string OtherOverlay = "Other";

    /// <summary>
    /// The frame time becomes the host's fixed step, so a test can run the same scene at another
    /// frame rate; the default is 60 frames a second.
    /// </summary>
    public WidgetFixture(float frame = Frame)
        : base(new HeadlessOptions { FixedDelta = frame, Width = 540, Height = 960 })
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        Templates = new GameObject("Templates", typeof(RectTransform));
        // An inactive parent keeps the templates below it inactive in the hierarchy, so they
        // neither draw nor take presses beside the live widgets.
        Templates.SetActive(false);
        var t = Templates.transform;
        var uiRoot = new GameObject("UIRoot", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        uiRoot.transform.SetParent(t, false);

        // Built before the box, because the box template takes this button to make its own buttons
        // from.
        Button = MessageBoxTemplate.Button(t);
        Box = MessageBoxTemplate.Build(t, Button, MessageBoxTemplate.ButtonPalettes());
        Bubble = MessageBubbleTemplate.Build(t);
        Bar = NavigationBarTemplate.Build(t);
        PageContent = PlainElement(t, "PageContent");
        OtherContent = PlainElement(t, "OtherContent");

        var data = ScriptableObject.CreateInstance<VistelleSaveData>();
        data.globalSetting.ViewControllerObjectPath = "ViewController";
        data.globalSetting.UIRoot = uiRoot;
        var welcome = new ViewState { name = ViewStates.Welcome };
        // The bar belongs to the state that the lobby pages share, so the pages themselves list
        // just their content.
        welcome.viewPageItems.Add(PageParts.PageItem(Bar));
        data.viewStates.Add(new ViewStateSaveData(Vector2.Zero, welcome));
        // Takes the names from the bar's own list, so a button's index and its page agree: index 2
        // opens "Welcome_P3".
        foreach (var name in UI_NavigationBar.navPageNames)
        {
            var page = new ViewPage { name = name, viewState = ViewStates.Welcome };
            page.viewPageItems.Add(PageParts.PageItem(PageContent));
            data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, page));
        }
        // The last number is the canvas sort order: the message box at 50 lies over the bubble at
        // 40, and both over the plain overlay at 30.
        AddOverlay(data, ViewPages.MessageBox, Box, 50);
        AddOverlay(data, ViewPages.MessageBubble, Bubble, 40);
        AddOverlay(data, OtherOverlay, OtherContent, 30);

        var go = new GameObject("ViewController", typeof(RectTransform));
        // Adding a component to an active object would wake it at once, before its save data is
        // set; inactive, it wakes at SetActive(true) below with the data in place.
        go.SetActive(false);
        Controller = go.AddComponent<ViewController>();
        Controller.vistelleSaveData = data;
        go.SetActive(true);
        // One frame lets the controller finish starting before a test asks it for a page.
        Host.Step();
    }

    public GameObject Templates { get; }

    public ViewController Controller { get; }

    public ViewElement Button { get; }

    public ViewElement Box { get; }

    public ViewElement Bubble { get; }

    public ViewElement Bar { get; }

    /// <summary>The element of every lobby page: a button in the middle of the screen.</summary>
    public ViewElement PageContent { get; }

    public ViewElement OtherContent { get; }

    public UI_MessageBox BoxInstance => Controller.GetInjectionInstance<UI_MessageBox>()!;

    public UI_MessageBubble BubbleInstance => Controller.GetInjectionInstance<UI_MessageBubble>()!;

    public UI_NavigationBar BarInstance => Controller.GetInjectionInstance<UI_NavigationBar>()!;

    /// <summary>
    /// Steps until neither a page nor an overlay is in transition, for at most 240 frames (4 s at
    /// the default rate), then two more for work that follows a transition. It does not wait for
    /// timers or a widget's own animations.
    /// </summary>
    public void Settle(int frames = 240)
    {
        Host.StepUntil(() => !Controller.IsPageTransition && !Controller.IsOverlayTransition, frames);
        Host.Step(2);
    }

    public void GoTo(string page)
    {
        // A null result means the change was not started; failing here is clearer than a later
        // check on the wrong page.
        Assert.NotNull(Controller.ChangePage(page));
        Settle();
    }

    public bool OverlayLive(string page) => Controller.IsOverPageLive(page, false);

    /// <summary>The button of the live lobby page content.</summary>
    public RectTransform LiveTarget()
    {
        // Single throws unless exactly one element is live, so the lobby pages must keep to one
        // item each; call this while such a page is open.
        var live = Controller.currentLiveElementsInViewPage.Single();
        return (RectTransform)live.transform.Find("Target")!;
    }

    /// <summary>
    /// Counts entries of one type whose message contains the fragment, with upper and lower case
    /// kept apart.
    /// </summary>
    public int Count(LogType type, string fragment) => Log.Entries.Count(e => e.Type == type && e.Message.Contains(fragment));

    private static void AddOverlay(VistelleSaveData data, string name, ViewElement element, int order)
    {
        var page = new ViewPage { name = name, viewPageType = ViewPageType.Overlay, canvasSortOrder = order };
        page.viewPageItems.Add(PageParts.PageItem(element));
        data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, page));
    }

    private static ViewElement PlainElement(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // Anchors at opposite corners with no extra size make the element fill its parent, which
        // puts the target in the middle of the screen.
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        var target = new GameObject("Target", typeof(RectTransform));
        var trt = (RectTransform)target.transform;
        trt.SetParent(rt, false);
        // The bubble tests count on the height of 100: their expected offset is half of it, 50.
        trt.sizeDelta = new Vector2(200f, 100f);
        target.AddComponent<Image>();
        // The alpha transition chosen below fades the element through this group.
        go.AddComponent<CanvasGroup>();
        var ve = go.AddComponent<ViewElement>();
        ve.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        return ve;
    }

    public override void Dispose()
    {
        base.Dispose();
    }
}
