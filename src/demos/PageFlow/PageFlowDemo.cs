/*
 * Builds the page templates in code, hands them with the config file to PageSetup.Controller, and
 * then adds a driver and its button bar. Header, Page, Dimmer and Card each lay out one template
 * and finish through Element, which turns it into a page element with a chosen transition. A press
 * on the bar calls PageFlowDriver.Go or Toggle, which ask the page controller for a page or
 * overlay by name; the driver's own timeline takes the same route. The driver waits one frame
 * before its first request, since the controller builds its tables on its first frame.
 */
using Brisko.Kit;
using BriskoGames.Vistelle;

namespace Buzzcut.Demos;

/// <summary>
/// A page controller of its own, configured from <c>ui/page-flow.json</c>: pages "PageA" and "PageB" in state
/// "Lobby", "PageC" in state "Shop" (each state has its own header), and the overlays "Notice" and "Confirm".
/// A button bar on a canvas above the controller switches them; a timeline plays the flow without input
/// (A at the start, B at 2 s, Notice at 4 s, C at 6 s, Confirm at 8 s, back to A at 10.5 s).
/// </summary>
public static class PageFlowDemo
{
    public const string Name = "page-flow";
    public const string ConfigFile = "ui/page-flow.json";
    public const string ControllerObjectName = "PageFlowController";
    /// <summary>
    /// The page names serve both as template keys and as what the driver passes to SetPage, so a
    /// rename has to reach the config file too.
    /// </summary>
    public const string PageA = "PageA";
    public const string PageB = "PageB";
    public const string PageC = "PageC";
    /// <summary>
    /// Overlay names differ from their template keys ("NoticeCard", "ConfirmCard"); they also serve
    /// as the button labels.
    /// </summary>
    public const string Notice = "Notice";
    public const string Confirm = "Confirm";

    private static readonly Color Ink = new(0.12f, 0.14f, 0.26f);

    public static void Build(Scene scene)
    {
        // The search includes inactive objects, so a second event system is not added beside a
        // disabled one; with none at all the buttons would get no presses.
        if (Object.FindObjectsOfType<EventSystem>(true).Length == 0) scene.CreateRoot("EventSystem").AddComponent<EventSystem>();

        var t = PageSetup.TemplateRoot(scene, "PageFlowTemplates");
        // Keys match the names of the objects built, and case counts. A key repeated in this
        // initializer would silently replace the earlier template rather than throw.
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["UIRoot"] = Canvas(scene, t, "UIRoot", 0).gameObject,
            ["LobbyHeader"] = Header(t, "LobbyHeader", "LOBBY", new Color(1f, 0.62f, 0.25f)),
            ["ShopHeader"] = Header(t, "ShopHeader", "SHOP", new Color(0.55f, 0.4f, 0.95f)),
            [PageA] = Page(t, PageA, "Page A", "The first lobby page.", new Color(1f, 0.9f, 0.66f)),
            [PageB] = Page(t, PageB, "Page B", "Same state: the lobby header stays.", new Color(0.7f, 0.9f, 1f)),
            [PageC] = Page(t, PageC, "Page C", "Another state: the shop header replaces the lobby's.", new Color(0.86f, 0.8f, 1f)),
            ["FlowDimmer"] = Dimmer(t),
            ["NoticeCard"] = Card(t, "NoticeCard", "Notice", "An overlay over the page.", new Color(0.3f, 0.75f, 0.5f)),
            ["ConfirmCard"] = Card(t, "ConfirmCard", "Confirm", "Another overlay, this time over the shop page.", new Color(0.9f, 0.35f, 0.45f)),
        };

        PageSetup.Controller(scene, templates, ConfigFile, ControllerObjectName);

        var driver = scene.CreateRoot("PageFlowDriver").AddComponent<PageFlowDriver>();
        ControlBar(scene, driver);
    }

    /// <summary>The switching buttons, on a canvas above every page and overlay so they always take presses.</summary>
    private static void ControlBar(Scene scene, PageFlowDriver driver)
    {
        var canvas = Canvas(scene, null, "PageFlowControls", 200);
        var bar = UiKit.Rect(canvas, "Bar", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 190f));
        var back = bar.gameObject.AddComponent<Image>();
        back.color = new Color(0.08f, 0.09f, 0.16f, 0.92f);
        // The backing takes no presses itself; the button images keep their raycast target and do.
        back.raycastTarget = false;
        var row = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 16;
        // Top and bottom padding (30 + 50) leave 110 of the bar's 190 units, the height of a
        // button. Across, three buttons of 150, two of 250, four gaps of 16 and 40 of side padding
        // come to 1054, which fits the 1080 reference width; a sixth button would not.
        row.padding = new RectOffset(20, 20, 30, 50);
        row.childAlignment = TextAnchor.MiddleCenter;
        (string label, Action press)[] buttons =
        [
            ("A", () => driver.Go(PageA)),
            ("B", () => driver.Go(PageB)),
            ("C", () => driver.Go(PageC)),
            (Notice, () => driver.Toggle(Notice)),
            (Confirm, () => driver.Toggle(Confirm)),
        ];
        foreach (var (label, press) in buttons)
        {
            var rt = UiKit.Rect(bar, label + "Button", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(190f, 110f));
            var le = rt.gameObject.AddComponent<LayoutElement>();
            // Label length tells the two kinds apart: one letter is a page (narrow, orange),
            // anything longer an overlay (wide, blue). A page button with a longer label would
            // take the overlay look.
            le.preferredWidth = label.Length > 1 ? 250f : 150f;
            le.preferredHeight = 110f;
            var image = rt.gameObject.AddComponent<Image>();
            image.color = label.Length > 1 ? new Color(0.3f, 0.5f, 0.9f) : new Color(1f, 0.7f, 0.25f);
            image.cornerRadius = 30f;
            var button = rt.gameObject.AddComponent<Button>();
            button.targetGraphic = image;
            button.onClick.AddListener(press);
            UiKit.Write(UiKit.Stretch(rt, "Label"), label, 44, Color.white);
        }
    }

    /// <summary>A canvas under <paramref name="parent"/>, or a root of <paramref name="scene"/> without one.</summary>
    private static RectTransform Canvas(Scene scene, Transform? parent, string name, int order)
    {
        // RectTransform has to be among the parts, because the cast on return relies on the object
        // having one.
        Type[] parts = [typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster)];
        var go = parent is null ? scene.CreateRoot(name, parts) : new GameObject(name, parts);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.GetComponent<Canvas>()!.sortingOrder = order;
        var scaler = go.GetComponent<CanvasScaler>()!;
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // Width and height count equally against the 1080 by 1920 reference: a 540 by 960 screen
        // halves both, so everything is drawn at half size.
        scaler.matchWidthOrHeight = 0.5f;
        return (RectTransform)go.transform;
    }

    private static GameObject Header(Transform parent, string name, string title, Color color)
    {
        var root = UiKit.Rect(parent, name, new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 300f));
        var bg = root.gameObject.AddComponent<Image>();
        bg.color = color;
        bg.raycastTarget = false;
        var label = UiKit.Write(UiKit.Stretch(root, "Title"), title, 110, Color.white);
        // Lifts only the bottom edge of the title box by 20, which moves the box's centre up by 10
        // within the 300-unit header.
        label.rectTransform.offsetMin = new Vector2(0f, 20f);
        return Element(root, ViewElement.TransitionType.CanvasGroupAlpha);
    }

    private static GameObject Page(Transform parent, string name, string title, string line, Color tint)
    {
        var root = UiKit.Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var bg = root.gameObject.AddComponent<Image>();
        bg.color = tint;
        bg.raycastTarget = false;
        // Measured from the page's centre, the title box spans y = 20 to 220 and the line box
        // below -140 to 20, so they touch without overlapping. Changing one height or offset means
        // checking the other.
        var titleBox = UiKit.Rect(root, "TitleBox", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1000f, 200f));
        UiKit.Write(UiKit.Stretch(titleBox, "Title"), title, 130, Ink);
        var lineBox = UiKit.Rect(root, "LineBox", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(900f, 160f));
        UiKit.Write(UiKit.Stretch(lineBox, "Line"), line, 46, Ink).horizontalOverflow = HorizontalWrapMode.Wrap;
        return Element(root, ViewElement.TransitionType.CanvasGroupAlpha);
    }

    private static GameObject Dimmer(Transform parent)
    {
        var root = UiKit.Rect(parent, "FlowDimmer", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var image = root.gameObject.AddComponent<Image>();
        image.color = new Color(0.03f, 0.04f, 0.1f, 0.55f);
        // The dimmer only darkens what is behind it; presses pass through it.
        image.raycastTarget = false;
        return Element(root, ViewElement.TransitionType.CanvasGroupAlpha);
    }

    /// <summary>An overlay card that pops in and out on the page-element animator.</summary>
    private static GameObject Card(Transform parent, string name, string title, string line, Color color)
    {
        var root = UiKit.Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var panel = UiKit.Rect(root, "Panel", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 520f));
        var image = panel.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = 50f;
        image.raycastTarget = false;
        // This box hangs 40 below the top of the 520-high panel, so it spans y = 70 to 220 from
        // the panel's centre. The line box spans -180 to 40, which leaves a gap of 30 between
        // them.
        var titleBox = UiKit.Rect(panel, "TitleBox", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(760f, 150f));
        UiKit.Write(UiKit.Stretch(titleBox, "Title"), title, 96, Color.white);
        var lineBox = UiKit.Rect(panel, "LineBox", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -70f), new Vector2(720f, 220f));
        UiKit.Write(UiKit.Stretch(lineBox, "Line"), line, 46, Color.white).horizontalOverflow = HorizontalWrapMode.Wrap;
        return Element(root, ViewElement.TransitionType.Animator);
    }

    /// <summary>
    /// Returns the game object rather than the page element because the template dictionary stores
    /// game objects. Headers, pages and the dimmer ask for an alpha transition, cards for the
    /// animator.
    /// </summary>
    private static GameObject Element(RectTransform root, ViewElement.TransitionType transition) =>
        UiKit.PageElement(root.gameObject, transition).gameObject;
}
