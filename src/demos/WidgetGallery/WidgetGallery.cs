using Brisko.Kit;
using BriskoGames.Vistelle;

namespace Buzzcut.Demos;

/// <summary>
/// The widgets on a page controller of their own: the three lobby pages in state "Welcome" with the navigation
/// bar, and the "MessageBox" and "MessageBubble" overlays. The first page has a button that opens a message box
/// with a countdown and a button a bubble points at; a short demo shows both without input (bubble from about
/// 0.6 s to 3.9 s, the box from about 4 s until its countdown presses itself at about 9 s).
/// </summary>
public static class WidgetGallery
{
    public const string Name = "widget-gallery";

    private static readonly Color Ink = new(0.16f, 0.18f, 0.32f, 1f);

    public static void Build(Scene scene)
    {
        if (Object.FindObjectsOfType<EventSystem>(true).Length == 0) scene.CreateRoot("EventSystem").AddComponent<EventSystem>();

        // Templates sit under an inactive object: pages show copies of them.
        var templates = scene.CreateRoot("WidgetTemplates", typeof(RectTransform));
        templates.SetActive(false);
        var t = templates.transform;
        var uiRoot = UiKit.UiRoot(t);
        var button = MessageBoxTemplate.Button(t);
        var box = MessageBoxTemplate.Build(t, button, MessageBoxTemplate.ButtonPalettes());
        var bubble = MessageBubbleTemplate.Build(t);
        var bar = NavigationBarTemplate.Build(t);
        string[] titles = ["PLAY", "TOOLS", "SETTINGS"];
        Color[] tints = [new(1f, 0.86f, 0.55f, 1f), new(0.72f, 0.88f, 1f, 1f), new(0.8f, 0.95f, 0.78f, 1f)];

        var data = ScriptableObject.CreateInstance<VistelleSaveData>();
        data.globalSetting.ViewControllerObjectPath = "ViewController";
        data.globalSetting.UIRoot = uiRoot;
        var welcome = new ViewState { name = ViewStates.Welcome };
        welcome.viewPageItems.Add(PageParts.PageItem(bar, 10));
        data.viewStates.Add(new ViewStateSaveData(Vector2.Zero, welcome));
        var pages = UI_NavigationBar.navPageNames;
        for (var i = 0; i < pages.Count; i++)
        {
            var page = new ViewPage { name = pages[i], viewState = ViewStates.Welcome };
            page.viewPageItems.Add(PageParts.PageItem(LobbyPage(t, pages[i], titles[i], tints[i], i == 0)));
            data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, page));
        }
        data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, Overlay(ViewPages.MessageBox, box, 50)));
        data.viewPages.Add(new ViewPageSaveData(Vector2.Zero, Overlay(ViewPages.MessageBubble, bubble, 40)));

        var controllerObject = scene.CreateRoot("ViewController", typeof(RectTransform));
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<ViewController>();
        controller.vistelleSaveData = data;
        // The controller sets itself up when it wakes, so it wakes only with its configuration in place.
        controllerObject.SetActive(true);
        controllerObject.AddComponent<WidgetGalleryDemo>();
    }

    private static ViewPage Overlay(string name, ViewElement element, int order)
    {
        var page = new ViewPage { name = name, viewPageType = ViewPageType.Overlay, canvasSortOrder = order };
        page.viewPageItems.Add(PageParts.PageItem(element));
        return page;
    }

    /// <summary>A full-screen lobby page: a tinted background, a title and, on the first page, the two demo buttons.</summary>
    private static ViewElement LobbyPage(Transform parent, string name, string title, Color tint, bool withDemo)
    {
        var root = UiKit.Rect(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        root.gameObject.AddComponent<CanvasGroup>();
        var bg = root.gameObject.AddComponent<Image>();
        bg.color = tint;
        UiKit.Write(UiKit.Rect(root, "Title", new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(0f, 160f)), title, 110, Ink);
        if (withDemo)
        {
            DemoButton(root, WidgetGalleryDemo.BoxButtonName, "Message box", new Vector2(0f, 180f));
            DemoButton(root, WidgetGalleryDemo.BubbleButtonName, "Bubble", new Vector2(0f, -220f));
        }
        var element = root.gameObject.AddComponent<ViewElement>();
        element.transition = ViewElement.TransitionType.CanvasGroupAlpha;
        return element;
    }

    private static void DemoButton(RectTransform parent, string name, string text, Vector2 position)
    {
        var rt = UiKit.Rect(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, new Vector2(560f, 150f));
        var image = UiKit.Paint(rt, Ink, 48f, raycastTarget: true);
        rt.gameObject.AddComponent<Button>().targetGraphic = image;
        UiKit.Write(UiKit.Stretch(rt, "Label"), text, 56, Color.white);
    }
}
