/*
 * Builds the UI templates of the game's pages and hands them to PageSetup.Controller in a
 * dictionary keyed by template name. Build creates the template root, then calls a private builder
 * for each larger card; these lay out labels and buttons with UiKit and finish with
 * UiKit.PageElement. Buttons are bound to the GameRules instance given to Build, so presses go
 * from the page straight to the rules. Values come back through HudBoard and ResultCard, whose
 * text fields are filled in here.
 */
using Brisko.Kit;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>
/// The pages of content/ui/pages.json and the templates its items name. Every button calls the rules: a listener
/// added to a template comes with each copy a page shows (see docs/buttons.md).
/// </summary>
public static class Pages
{
    /// <summary>
    /// Page names are separate from the template keys in Build: Start is a page, StartCard a
    /// template. Program.cs also passes Loading to the overlay shown around ads.
    /// </summary>
    public const string Start = "Start";
    public const string Play = "Play";
    public const string GameOver = "GameOver";
    public const string Pause = "Pause";
    public const string Loading = "Loading";

    private static readonly Color Ink = UiKit.Hex("#1E2447");
    private static readonly Color Gold = UiKit.Hex("#FFC83D");
    private static readonly Color Coral = UiKit.Hex("#FF6B6B");
    private static readonly Color Teal = UiKit.Hex("#2BB5A8");
    /// <summary>
    /// Shared by the stacked controls of the pause and game-over cards. Their rows are 180 or 190
    /// apart, so a height of 160 leaves gaps of 20 or 30; a height above 180 would make rows
    /// overlap.
    /// </summary>
    private static readonly Vector2 Wide = new(520f, 160f);

    public static void Build(Scene scene, GameRules rules)
    {
        // Templates sit under an inactive root: they never wake; pages show copies of them.
        var t = PageSetup.TemplateRoot(scene);
        // Keys are compared ordinally, so "Hud" and "hud" are different templates. The indexer
        // form lets a repeated key replace the earlier entry without an exception.
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["UIRoot"] = UiKit.UiRoot(t),
            ["StartCard"] = StartCard(t, rules),
            ["Hud"] = Hud(t, rules),
            ["Dimmer"] = Dimmer(t),
            ["PauseCard"] = PauseCard(t, rules),
            ["GameOverCard"] = GameOverCard(t, rules),
            ["LoadingLabel"] = UiKit.PageElement(UiKit.Label(t, "LoadingLabel", "LOADING…", 80, Color.white, UiKit.Center, Vector2.Zero, new Vector2(800f, 200f)).gameObject, ViewElement.TransitionType.CanvasGroupAlpha).gameObject,
        };
        PageSetup.Controller(scene, templates);
    }

    private static GameObject StartCard(Transform parent, GameRules rules)
    {
        var card = UiKit.Stretch(parent, "StartCard");
        // The invariant upper case keeps the title the same under every system culture; Turkish
        // rules, for one, would turn "i" into a dotted capital.
        UiKit.ShadowLabel(card, "Title", GameScene.Title.ToUpperInvariant(), 140, Gold, UiKit.Center, new Vector2(0f, 520f), new Vector2(1000f, 220f));
        UiKit.Label(card, "Hint", "Tap as often as you can", 50, Color.white, UiKit.Center, new Vector2(0f, 360f), new Vector2(1000f, 90f), bold: false);
        UiKit.Label(card, "Best", "", 56, Gold, UiKit.Center, new Vector2(0f, 250f), new Vector2(900f, 90f)).gameObject.AddComponent<BestLabel>();
        // The listener is bound to this one GameRules object, so Build must receive the instance
        // that the game runs on.
        UiKit.Button(card, "Play", "PLAY", UiKit.Center, new Vector2(0f, -420f), new Vector2(560f, 180f), Coral).onClick.AddListener(rules.Play);
        // The two toggles stand 560 apart and are 480 wide, which leaves 80 between them.
        UiKit.MusicToggle(card, "Music", UiKit.Center, new Vector2(-280f, -660f), new Vector2(480f, 130f), Teal);
        UiKit.SfxToggle(card, "Sound", UiKit.Center, new Vector2(280f, -660f), new Vector2(480f, 130f), Teal);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.Animator).gameObject;
    }

    private static GameObject Hud(Transform parent, GameRules rules)
    {
        var hud = UiKit.Stretch(parent, "Hud");
        // The board sits on the template's top object and points at labels beneath it.
        // HudBoard.Show skips a null field, so a forgotten assignment gives a label that never
        // changes, not an error.
        var board = hud.gameObject.AddComponent<HudBoard>();
        board.score = UiKit.ShadowLabel(hud, "Score", "0", 150, Color.white, UiKit.Top, new Vector2(0f, -220f), new Vector2(600f, 200f));
        // Stays empty until HudBoard.Show writes it. Show rounds up, so 12.3 seconds left reads
        // "13 s".
        board.time = UiKit.Label(hud, "Time", "", 56, Gold, UiKit.Top, new Vector2(0f, -380f), new Vector2(600f, 90f));
        UiKit.Button(hud, "Pause", "II", UiKit.Top, new Vector2(400f, -130f), new Vector2(150f, 150f), Ink).onClick.AddListener(rules.TogglePause);
        // The autoplay loop in Program.cs presses buttons by caption, so check the bot when
        // changing this text.
        UiKit.Button(hud, "Tap", "TAP", UiKit.Bottom, new Vector2(0f, 360f), new Vector2(620f, 260f), Coral).onClick.AddListener(rules.Tap);
        return UiKit.PageElement(hud.gameObject, ViewElement.TransitionType.CanvasGroupAlpha, unique: true).gameObject;
    }

    /// <summary>Darkens the game under an overlay and takes the presses meant for what is under it.</summary>
    private static GameObject Dimmer(Transform parent)
    {
        var dimmer = UiKit.Fill(parent, "Dimmer", new Color(0.04f, 0.05f, 0.12f, 0.6f));
        // A graphic that is no raycast target lets presses through, and the HUD's TAP could then
        // fire behind an overlay.
        dimmer.raycastTarget = true;
        return UiKit.PageElement(dimmer.gameObject, ViewElement.TransitionType.CanvasGroupAlpha).gameObject;
    }

    private static GameObject PauseCard(Transform parent, GameRules rules)
    {
        var card = UiKit.Stretch(parent, "PauseCard");
        // Added first so that the later siblings draw over it. It reaches 500 below its centre,
        // and Quit ends at -390 - 80 = -470, so 30 remain.
        UiKit.RaisedBox(card, "Panel", UiKit.Center, Vector2.Zero, new Vector2(760f, 1000f), Ink, 60f);
        UiKit.ShadowLabel(card, "Title", "PAUSED", 110, Gold, UiKit.Center, new Vector2(0f, 360f), new Vector2(700f, 160f));
        UiKit.Button(card, "Resume", "RESUME", UiKit.Center, new Vector2(0f, 160f), Wide, Coral).onClick.AddListener(rules.Resume);
        UiKit.MusicToggle(card, "Music", UiKit.Center, new Vector2(0f, -30f), Wide, Teal);
        UiKit.SfxToggle(card, "Sound", UiKit.Center, new Vector2(0f, -210f), Wide, Teal);
        UiKit.Button(card, "Quit", "QUIT", UiKit.Center, new Vector2(0f, -390f), Wide, UiKit.Hex("#8A93B8")).onClick.AddListener(rules.Quit);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.Animator, unique: true).gameObject;
    }

    private static GameObject GameOverCard(Transform parent, GameRules rules)
    {
        var card = UiKit.Stretch(parent, "GameOverCard");
        UiKit.RaisedBox(card, "Panel", UiKit.Center, Vector2.Zero, new Vector2(860f, 980f), Ink, 60f);
        UiKit.ShadowLabel(card, "Title", "TIME!", 110, Coral, UiKit.Center, new Vector2(0f, 340f), new Vector2(800f, 160f));
        // ResultCard.Update writes the count-up through score and returns early when it is null,
        // so both fields are set before the template is handed on.
        var result = card.gameObject.AddComponent<ResultCard>();
        result.score = UiKit.Label(card, "Score", "0", 150, Color.white, UiKit.Center, new Vector2(0f, 140f), new Vector2(800f, 190f));
        result.best = UiKit.Label(card, "Best", "", 56, Gold, UiKit.Center, new Vector2(0f, -30f), new Vector2(800f, 90f));
        UiKit.Button(card, "Retry", "RETRY", UiKit.Center, new Vector2(0f, -200f), Wide, Coral).onClick.AddListener(rules.Retry);
        UiKit.Button(card, "Menu", "MENU", UiKit.Center, new Vector2(0f, -380f), Wide, Teal).onClick.AddListener(rules.Menu);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.Animator, unique: true).gameObject;
    }
}
