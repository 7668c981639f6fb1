using Brisko.Kit;
using BriskoGames.Vistelle;

namespace Kit.Tests;

/// <summary>One full page "Start" showing one card built on a template, with a page controller and an event system.</summary>
internal static class OneCardPage
{
    /// <summary>Builds the card with <paramref name="build"/>, shows the page and lets the card come in.</summary>
    public static void Show(SceneFixture ui, Action<RectTransform> build)
    {
        var templates = PageSetup.TemplateRoot(SceneManager.GetActiveScene());
        var card = UiKit.Stretch(templates, "Card");
        build(card);
        var byName = new Dictionary<string, GameObject>
        {
            ["UIRoot"] = UiKit.UiRoot(templates),
            ["Card"] = UiKit.PageElement(card.gameObject, ViewElement.TransitionType.CanvasGroupAlpha).gameObject,
        };
        var config = VistelleSaveDataLoader.Parse("""
            { "globalSetting": { "UIRoot": "UIRoot" },
              "viewPages": [ { "name": "Start", "viewPageItems": [ { "name": "Card", "viewElementObject": "Card" } ] } ] }
            """, "pages.json", name => byName.GetValueOrDefault(name));
        var controllerObject = new GameObject("ViewController", typeof(RectTransform));
        controllerObject.SetActive(false);
        controllerObject.AddComponent<ViewController>().vistelleSaveData = config;
        controllerObject.SetActive(true);
        new GameObject("EventSystem").AddComponent<EventSystem>();
        ViewController.FullPageChanger().SetPage("Start").Show();
        ui.StepSeconds(1f);
    }
}
