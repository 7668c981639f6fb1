/*
 * Builds the inactive template objects that page items refer to by name and hands them to the page
 * controller. GameScene.Build calls Build once the rules exist and before it activates the
 * application controller. Input flows from the buttons to methods of the one GameRules instance,
 * while output flows back through HudBoard and ResultCard, which GameRules looks up on the view
 * controller and fills with Show.
 */
using Brisko.Kit;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>The pages of content/ui/pages.json and the templates its items name.</summary>
public static class Pages
{
    /// <summary>
    /// GameRules passes these names to EnterPage and SetPage, so renaming one means renaming the
    /// page in pages.json too.
    /// </summary>
    public const string Start = "Start";
    public const string Play = "Play";
    public const string GameOver = "GameOver";

    private static readonly Color Ink = UiKit.Hex("#1E2447");
    private static readonly Color Gold = UiKit.Hex("#FFC83D");
    private static readonly Color Coral = UiKit.Hex("#FF6B6B");

    /// <summary>Builds the templates (their buttons call <paramref name="rules"/>) and the page controller.</summary>
    public static void Build(Scene scene, GameRules rules)
    {
        // Templates sit under an inactive root: they never wake; pages show copies of them.
        var t = PageSetup.TemplateRoot(scene);
        // Keys compare ordinally, so a template name must match in exact case: "hud" would not
        // find "Hud".
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["UIRoot"] = UiKit.UiRoot(t),
            ["StartCard"] = StartCard(t, rules),
            ["Hud"] = Hud(t),
            ["GameOverCard"] = GameOverCard(t, rules),
        };
        PageSetup.Controller(scene, templates);
    }

    private static GameObject StartCard(Transform parent, GameRules rules)
    {
        var card = UiKit.Stretch(parent, "StartCard");
        UiKit.ShadowLabel(card, "Title", GameScene.Title.ToUpperInvariant(), 140, Gold, UiKit.Center, new Vector2(0f, 520f), new Vector2(1000f, 220f));
        UiKit.Label(card, "Hint", "Press Space or click as often as you can", 50, Color.white, UiKit.Center, new Vector2(0f, 360f), new Vector2(1000f, 90f), bold: false);
        // A listener on a template comes with every copy the page shows (see docs/buttons.md).
        UiKit.Button(card, "Play", "PLAY", UiKit.Center, new Vector2(0f, -560f), new Vector2(520f, 170f), Coral).onClick.AddListener(rules.Play);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.Animator).gameObject;
    }

    private static GameObject Hud(Transform parent)
    {
        var hud = UiKit.Stretch(parent, "Hud");
        var board = hud.gameObject.AddComponent<HudBoard>();
        board.score = UiKit.ShadowLabel(hud, "Score", "0", 150, Color.white, UiKit.Top, new Vector2(0f, -220f), new Vector2(600f, 200f));
        // Starts blank because GameRules.GamePlay passes the score and the time left to the board
        // on each pass of its loop.
        board.time = UiKit.Label(hud, "Time", "", 56, Gold, UiKit.Top, new Vector2(0f, -380f), new Vector2(600f, 90f));
        return UiKit.PageElement(hud.gameObject, ViewElement.TransitionType.CanvasGroupAlpha, unique: true).gameObject;
    }

    private static GameObject GameOverCard(Transform parent, GameRules rules)
    {
        var card = UiKit.Stretch(parent, "GameOverCard");
        // Created before the texts and the button, since later siblings draw over earlier ones and
        // the panel has to stay behind them.
        UiKit.RaisedBox(card, "Panel", UiKit.Center, new Vector2(0f, -60f), new Vector2(860f, 860f), Ink, 60f);
        UiKit.ShadowLabel(card, "Title", "TIME!", 110, Coral, UiKit.Center, new Vector2(0f, 230f), new Vector2(800f, 160f));
        var result = card.gameObject.AddComponent<ResultCard>();
        result.score = UiKit.Label(card, "Score", "0", 130, Color.white, UiKit.Center, new Vector2(0f, 10f), new Vector2(800f, 170f));
        result.best = UiKit.Label(card, "Best", "", 54, Gold, UiKit.Center, new Vector2(0f, -150f), new Vector2(800f, 90f));
        // GoOn only sets a flag that GameRules.GameResult polls each frame; GameResult clears it
        // before showing the card, so an earlier press cannot dismiss it.
        UiKit.Button(card, "Again", "AGAIN", UiKit.Center, new Vector2(0f, -420f), new Vector2(460f, 150f), Coral).onClick.AddListener(rules.GoOn);
        return UiKit.PageElement(card.gameObject, ViewElement.TransitionType.Animator, unique: true).gameObject;
    }
}
