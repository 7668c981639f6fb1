using BriskoGames.Vistelle;

namespace Brisko.Kit;

/// <summary>
/// The two steps every code-built page set needs: a root for the element templates, and the page controller
/// configured from the pages file with those templates; and a page change that is quiet when the page is already
/// there (<see cref="EnterPage"/>).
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

    /// <summary>
    /// Waits for any page change in progress, then changes to the full page <paramref name="page"/> and waits until
    /// it has come in: for <c>yield return</c> in a rules routine such as <c>OnEnterGame</c>. When the page is
    /// already shown it asks for nothing, so a retry that never left the play page logs no "same as current
    /// ViewPage" warning (nor one about a change in transition). Without a page controller it ends at once.
    /// </summary>
    public static IEnumerator EnterPage(string page)
    {
        while (ViewController.Instance is { IsPageTransition: true }) yield return null;
        if (ViewController.Instance is not { } controller || controller.currentViewPage.name == page) yield break;
        yield return ViewController.FullPageChanger().SetPage(page).Show(true);
    }
}
