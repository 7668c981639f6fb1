using BriskoGames.Vistelle;

namespace Buzzcut;

/// <summary>
/// The game's UI in the "Game" scene: the page controller with its configuration and UI root, the element
/// templates the pages show, the <see cref="UIManager"/> lifecycle and the event system for buttons.
/// </summary>
public static class GameUi
{
    public const string ControllerObjectName = "ViewController";
    public const string PagesFile = VistelleSaveDataLoader.DefaultPath;

    public static void Build(Scene scene)
    {
        // Templates sit under an inactive object: they never show or wake; pages show copies of them.
        var templateRoot = scene.CreateRoot("UiTemplates", typeof(RectTransform));
        templateRoot.SetActive(false);
        var parent = templateRoot.transform;
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal) { ["UIRoot"] = UiRoot(parent) };

        Add(templates, Element(GameUiTemplates.PlayBar(parent).transform, ViewElement.TransitionType.CanvasGroupAlpha, unique: true), "PlayBar");
        Add(templates, Element(GameUiTemplates.Dimmer(parent), ViewElement.TransitionType.CanvasGroupAlpha), "Dimmer");
        Add(templates, Element(GameUiTemplates.Scrim(parent), ViewElement.TransitionType.CanvasGroupAlpha), "Scrim");
        Add(templates, Element(GameUiTemplates.DragHint(parent), ViewElement.TransitionType.CanvasGroupAlpha, unique: true), "DragHint");
        Add(templates, Element(GameUiTemplates.WinPanel(parent).transform, ViewElement.TransitionType.Animator, unique: true), "WinPanel");
        Add(templates, Element(GameUiTemplates.LosePanel(parent).transform, ViewElement.TransitionType.Animator, unique: true), "LosePanel");
        Add(templates, Element(GameUiTemplates.LoadingOverlay(parent), ViewElement.TransitionType.CanvasGroupAlpha), "LoadingOverlay");
        var messageBoxButton = WidgetTemplates.MessageBoxButton(parent);
        Add(templates, WidgetTemplates.MessageBox(parent, messageBoxButton, WidgetTemplates.ButtonPalettes()).gameObject, "MessageBox");
        Add(templates, WidgetTemplates.MessageBubble(parent).gameObject, "MessageBubble");
        Add(templates, WidgetTemplates.NavigationBar(parent).gameObject, "NavigationBar");
        Add(templates, Element(GameUiTemplates.WelcomeHeader(parent), ViewElement.TransitionType.CanvasGroupAlpha), "WelcomeHeader");
        Add(templates, Element(GameUiTemplates.WelcomePlay(parent), ViewElement.TransitionType.Animator), "WelcomePlay");
        Add(templates, Element(GameUiTemplates.WelcomeCard(parent, "WelcomeTools", "TOOLS", "New clippers unlock as you clear stages. Each one shaves its own way!", Palette.Orange), ViewElement.TransitionType.Animator), "WelcomeTools");
        Add(templates, Element(GameUiTemplates.WelcomeCard(parent, "WelcomeSettings", "SETTINGS", "Music and sound can be switched off at any time.", Palette.Sky), ViewElement.TransitionType.Animator), "WelcomeSettings");
        Add(templates, Element(GameUiTemplates.ResultPanel(parent), ViewElement.TransitionType.Animator), "ResultPanel");

        var config = VistelleSaveDataLoader.Load(PagesFile, name => templates.GetValueOrDefault(name));

        var controllerObject = scene.CreateRoot(ControllerObjectName, typeof(RectTransform));
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<ViewController>();
        controller.vistelleSaveData = config;
        // The controller sets itself up when it wakes, so it wakes only once its configuration is in place.
        controllerObject.SetActive(true);

        scene.CreateRoot("UIManager").AddComponent<UIManager>();
        // Tells the player, over the first level, when damaged stored settings had to be reset.
        scene.CreateRoot("SavedProgressResetNotice").AddComponent<SavedProgressResetNotice>();
        GameUiTemplates.PauseMenu(scene);
        if (Object.FindObjectsOfType<EventSystem>(true).Length == 0) scene.CreateRoot("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>The canvas every page root is placed under, scaled from the 1080×1920 reference layout.</summary>
    public static GameObject UiRoot(Transform parent) => UiKit.UiRoot(parent);

    private static GameObject Element(Transform root, ViewElement.TransitionType transition, bool unique = false) =>
        UiKit.PageElement(root.gameObject, transition, unique).gameObject;

    private static void Add(Dictionary<string, GameObject> templates, GameObject template, string name)
    {
        template.name = name;
        templates.Add(name, template);
    }
}
