using Brisko.Kit;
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

    /// <summary>The UI root's name in the pages file: the canvas every page root is placed under.</summary>
    public const string UiRootName = "UIRoot";

    /// <summary>
    /// The element templates the pages show, by the names the pages file gives them, built in this order. A new page
    /// adds its template method to <see cref="GameUiTemplates"/>, its row here and its name to <see cref="ViewPages"/>.
    /// </summary>
    public static readonly IReadOnlyList<UiTemplate> Templates =
    [
        new("PlayBar", GameUiTemplates.PlayBar, ViewElement.TransitionType.CanvasGroupAlpha, Unique: true),
        new("Dimmer", GameUiTemplates.Dimmer, ViewElement.TransitionType.CanvasGroupAlpha),
        new("Scrim", GameUiTemplates.Scrim, ViewElement.TransitionType.CanvasGroupAlpha),
        new("DragHint", GameUiTemplates.DragHint, ViewElement.TransitionType.CanvasGroupAlpha, Unique: true),
        new("WinPanel", GameUiTemplates.WinPanel, ViewElement.TransitionType.Animator, Unique: true),
        new("LosePanel", GameUiTemplates.LosePanel, ViewElement.TransitionType.Animator, Unique: true),
        new("LoadingOverlay", GameUiTemplates.LoadingOverlay, ViewElement.TransitionType.CanvasGroupAlpha),
        new("MessageBox", p => WidgetTemplates.MessageBox(p, WidgetTemplates.MessageBoxButton(p), WidgetTemplates.ButtonPalettes())),
        new("MessageBubble", WidgetTemplates.MessageBubble),
        new("NavigationBar", WidgetTemplates.NavigationBar),
        new("WelcomeHeader", GameUiTemplates.WelcomeHeader, ViewElement.TransitionType.CanvasGroupAlpha),
        new("WelcomePlay", GameUiTemplates.WelcomePlay, ViewElement.TransitionType.Animator),
        new("WelcomeTools", p => GameUiTemplates.WelcomeCard(p, "WelcomeTools", "TOOLS", "Your clipper rolls up to 40 degrees either way: lean into the hair at the sides!", Palette.Orange), ViewElement.TransitionType.Animator),
        new("WelcomeSettings", p => GameUiTemplates.WelcomeCard(p, "WelcomeSettings", "SETTINGS", "Music and sound can be switched off at any time.", Palette.Sky), ViewElement.TransitionType.Animator),
        new("ResultPanel", GameUiTemplates.ResultPanel, ViewElement.TransitionType.Animator),
    ];

    public static void Build(Scene scene)
    {
        var parent = PageSetup.TemplateRoot(scene);
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal) { [UiRootName] = UiRoot(parent) };

        foreach (var row in Templates)
        {
            var built = row.Build(parent);
            var template = row.Transition is { } transition ? Element(built.transform, transition, row.Unique) : built.gameObject;
            Add(templates, template, row.Name);
        }

        PageSetup.Controller(scene, templates, PagesFile, ControllerObjectName);

        scene.CreateRoot("UIManager").AddComponent<UIManager>();
        // Tells the player, over the first level, when damaged stored settings had to be reset.
        scene.CreateRoot("SavedProgressResetNotice").AddComponent<SavedProgressResetNotice>();
        GameUiTemplates.PauseMenu(scene);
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
