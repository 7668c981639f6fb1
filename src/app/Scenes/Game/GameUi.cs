using Brisko.Kit;
using BriskoGames.Vistelle;

namespace Buzzcut;

/// <summary>
/// The game's UI in the "Game" scene: the page controller with its configuration and UI root, the element
/// templates of <see cref="GamePages"/>, the <see cref="UIManager"/> lifecycle, the saved-progress notice and the
/// pause menu.
/// </summary>
public static class GameUi
{
    public const string ControllerObjectName = "ViewController";
    public const string PagesFile = VistelleSaveDataLoader.DefaultPath;

    /// <summary>The UI root's name in the pages file: the canvas every page root is placed under.</summary>
    public const string UiRootName = "UIRoot";

    public static void Build(Scene scene)
    {
        var parent = PageSetup.TemplateRoot(scene);
        // The canvas every page root is placed under, scaled from the 1080×1920 reference layout.
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal) { [UiRootName] = UiKit.UiRoot(parent) };

        foreach (var row in GamePages.Templates)
        {
            var built = row.Build(parent);
            var template = row.Transition is { } transition ? Element(built.transform, transition, row.Unique) : built.gameObject;
            Add(templates, template, row.Name);
        }

        PageSetup.Controller(scene, templates, PagesFile, ControllerObjectName);

        scene.CreateRoot("UIManager").AddComponent<UIManager>();
        // Tells the player, over the first level, when damaged stored settings had to be reset.
        scene.CreateRoot("SavedProgressResetNotice").AddComponent<SavedProgressResetNotice>();
        PauseMenuTemplate.Build(scene);
    }

    private static GameObject Element(Transform root, ViewElement.TransitionType transition, bool unique = false) =>
        UiKit.PageElement(root.gameObject, transition, unique).gameObject;

    private static void Add(Dictionary<string, GameObject> templates, GameObject template, string name)
    {
        template.name = name;
        templates.Add(name, template);
    }
}
