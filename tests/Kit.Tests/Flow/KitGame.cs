/*
 * Builds a four-page game in code, so that flow tests can drive real pages and the application
 * framework without content files. A test constructs the fixture, then calls Start with its rules;
 * Start builds button templates, lets the test add listeners, parses the page list against those
 * templates and wakes the two controllers. The rules decide when a page is shown, since nothing
 * here opens one. The test then steps frames and reads the state of its rules and PageComplaints.
 */
using Brisko.Kit;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace Kit.Tests.Flow;

/// <summary>
/// A small game on the packages for flow tests: a start page with a PLAY button, a play page with a PAUSE
/// button, a pause overlay with RESUME and QUIT, a game-over overlay with RETRY, run by the given rules.
/// </summary>
public sealed class KitGame : SceneFixture
{
    /// <summary>
    /// Each viewElementObject, and UIRoot, is looked up by name among the templates built in Start,
    /// so a renamed card must change in both places. Pause sorts at 20 and GameOver at 10, which
    /// draws the pause card above the game-over card.
    /// </summary>
    public const string PagesJson = """
        { "globalSetting": { "ViewControllerObjectPath": "ViewController", "UIRoot": "UIRoot" },
          "viewPages": [
            { "name": "Start", "viewPageType": "FullPage", "viewPageTransitionTimingType": "AfterPervious",
              "viewPageItems": [ { "name": "Card", "viewElementObject": "StartCard" } ] },
            { "name": "Play", "viewPageType": "FullPage", "viewPageTransitionTimingType": "WithPervious",
              "viewPageItems": [ { "name": "Hud", "viewElementObject": "Hud" } ] },
            { "name": "Pause", "viewPageType": "Overlay", "viewPageTransitionTimingType": "WithPervious", "canvasSortOrder": 20,
              "viewPageItems": [ { "name": "Card", "viewElementObject": "PauseCard" } ] },
            { "name": "GameOver", "viewPageType": "Overlay", "viewPageTransitionTimingType": "WithPervious", "canvasSortOrder": 10,
              "viewPageItems": [ { "name": "Card", "viewElementObject": "GameOverCard" } ] }
          ] }
        """;

    public KitGame()
        : base(new HeadlessOptions { ProductName = "KitGame", Identifier = "com.example.kitgame" })
    {
    }

    /// <summary>
    /// Null until the scene build inside Start has run.
    /// </summary>
    public ApplicationController App { get; private set; } = null!;

    /// <summary>Builds the scene around <paramref name="rules"/>; <paramref name="wire"/> adds listeners to the button templates.</summary>
    public void Start(SimpleGamePlayData rules, Action<KitButtons>? wire = null)
    {
        Load("KitGame", scene =>
        {
            var appObject = scene.CreateRoot("ApplicationController");
            // Kept inactive so that the component does not wake before gamePlayData is set. It is
            // switched on last, once the page controller and event system exist, because rules may
            // show a page as soon as they enter the lobby.
            appObject.SetActive(false);
            App = appObject.AddComponent<ApplicationController>();
            App.gamePlayData = rules;

            var t = PageSetup.TemplateRoot(scene);
            var buttons = new KitButtons();
            var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
            {
                ["UIRoot"] = UiKit.UiRoot(t),
                ["StartCard"] = Card(t, "StartCard", "PLAY", out buttons.play, null, out _),
                ["Hud"] = Card(t, "Hud", "PAUSE", out buttons.pause, null, out _, new Vector2(0f, 800f)),
                ["PauseCard"] = Card(t, "PauseCard", "RESUME", out buttons.resume, "QUIT", out buttons.quit),
                ["GameOverCard"] = Card(t, "GameOverCard", "RETRY", out buttons.retry, null, out _),
            };
            // Must run before the page controller wakes: pages show copies of these templates, and
            // a listener added to a template later would not be on a copy already made.
            wire?.Invoke(buttons);
            // A name with no template resolves to null here instead of throwing.
            var config = VistelleSaveDataLoader.Parse(PagesJson, "pages.json", name => templates.GetValueOrDefault(name));
            var controllerObject = scene.CreateRoot("ViewController", typeof(RectTransform));
            controllerObject.SetActive(false);
            controllerObject.AddComponent<ViewController>().vistelleSaveData = config;
            controllerObject.SetActive(true);
            scene.CreateRoot("EventSystem").AddComponent<EventSystem>();
            appObject.SetActive(true);
        });
    }

    /// <summary>Warnings and errors of the page framework logged so far.</summary>
    public IReadOnlyList<string> PageComplaints =>
        Log.Entries.Where(e => e.Type != LogType.Log && e.Message.Contains("[Vistelle]", StringComparison.Ordinal)).Select(e => e.Message).ToList();

    /// <summary>
    /// Builds a full-stretch template that fades by its canvas group. The caption doubles as the
    /// button's object name, so a test can find it by either. The first button sits at the centre
    /// unless a position is given, as for PAUSE at 800 up; a second one sits 300 below the centre,
    /// and without one the out value is null.
    /// </summary>
    private static GameObject Card(Transform parent, string name, string caption, out Button first, string? second, out Button? other, Vector2? at = null)
    {
        var card = UiKit.Stretch(parent, name);
        first = UiKit.Button(card, caption, caption, UiKit.Center, at ?? Vector2.Zero, new Vector2(400f, 160f), Color.white);
        other = second is null ? null : UiKit.Button(card, second, second, UiKit.Center, new Vector2(0f, -300f), new Vector2(400f, 160f), Color.white);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.CanvasGroupAlpha).gameObject;
    }
}

/// <summary>The button templates of a <see cref="KitGame"/>, for wiring before the pages copy them.</summary>
public sealed class KitButtons
{
    public Button play = null!;
    public Button pause = null!;
    public Button resume = null!;
    public Button? quit;
    public Button retry = null!;
}
