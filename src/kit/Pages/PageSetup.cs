using BriskoGames.Vistelle;

namespace Brisko.Kit;

/// <summary>
/// The two steps every code-built page set needs: a root for the element templates, and the page controller
/// configured from the pages file with those templates.
/// </summary>
public static class PageSetup
{
    /// <summary>An inactive root for element templates: they never show or wake; pages show copies of them.</summary>
    public static Transform TemplateRoot(Scene scene, string name = "UiTemplates")
    {
        var root = scene.CreateRoot(name, typeof(RectTransform));
        root.SetActive(false);
        return root.transform;
    }

    /// <summary>
    /// The page controller on a new root named <paramref name="objectName"/>, configured from
    /// <paramref name="pagesFile"/> with its templates looked up in <paramref name="templates"/>, and an event system
    /// for buttons when the scene has none. A bad file throws <see cref="ContentException"/> naming page and field.
    /// </summary>
    public static ViewController Controller(Scene scene, IReadOnlyDictionary<string, GameObject> templates,
        string pagesFile = VistelleSaveDataLoader.DefaultPath, string objectName = "ViewController")
    {
        var config = VistelleSaveDataLoader.Load(pagesFile, name => templates.GetValueOrDefault(name));
        var controllerObject = scene.CreateRoot(objectName, typeof(RectTransform));
        controllerObject.SetActive(false);
        var controller = controllerObject.AddComponent<ViewController>();
        controller.vistelleSaveData = config;
        // The controller sets itself up when it wakes, so it wakes only once its configuration is in place.
        controllerObject.SetActive(true);
        if (Object.FindObjectsOfType<EventSystem>(true).Length == 0) scene.CreateRoot("EventSystem").AddComponent<EventSystem>();
        return controller;
    }
}
