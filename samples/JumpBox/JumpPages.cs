/*
 * Builds the game's UI templates in code and hands them, keyed by name, to a page controller.
 * Build makes one template root, lets a method per card fill it, and passes the finished
 * dictionary on. Presses travel from the buttons to JumpRules through click listeners. Scores
 * travel the other way: JumpRules looks up ScoreBoard or ResultBoard through the view controller's
 * injection and calls Show on it.
 */
using Brisko.Kit;
using BriskoGames.Vistelle;

namespace JumpBox;

/// <summary>The page names of content/ui/pages.json and the element templates its items name.</summary>
public static class JumpPages
{
    public const string Start = "Start";
    public const string Play = "Play";
    public const string GameOver = "GameOver";
    /// <summary>
    /// The rules do not show this page themselves; start-up passes its name to the overlay that
    /// surrounds an ad.
    /// </summary>
    public const string Loading = "Loading";

    private static readonly Color Ink = UiKit.Hex("#1E2447");
    private static readonly Color Sun = UiKit.Hex("#FFC83D");
    private static readonly Color Coral = UiKit.Hex("#FF6B6B");

    /// <summary>
    /// Builds every template and the page controller configured from the pages file. The buttons call the rules:
    /// listeners on a template come with every copy a page shows.
    /// </summary>
    public static void Build(Scene scene, JumpRules rules)
    {
        var t = PageSetup.TemplateRoot(scene);
        var templates = new Dictionary<string, GameObject>(StringComparer.Ordinal)
        {
            ["UIRoot"] = UiKit.UiRoot(t),
            ["StartCard"] = StartCard(t, rules),
            ["Hud"] = Hud(t),
            ["Dimmer"] = Element(UiKit.Fill(t, "Dimmer", new Color(0.04f, 0.05f, 0.12f, 0.6f)).rectTransform, ViewElement.TransitionType.CanvasGroupAlpha),
            ["GameOverCard"] = GameOverCard(t, rules),
            ["LoadingLabel"] = Element(UiKit.Label(t, "LoadingLabel", "LOADING…", 80, Color.white, UiKit.Center, Vector2.Zero, new Vector2(800f, 200f)).rectTransform, ViewElement.TransitionType.CanvasGroupAlpha),
        };
        // Comes last because it needs the finished dictionary; its keys compare ordinally, so a
        // name differing only in case is not found.
        PageSetup.Controller(scene, templates);
    }

    private static GameObject StartCard(Transform parent, JumpRules rules)
    {
        var root = UiKit.Stretch(parent, "StartCard");
        UiKit.ShadowLabel(root, "Title", "JUMP BOX", 150, Sun, UiKit.Center, new Vector2(0f, 420f), new Vector2(1000f, 220f));
        UiKit.Label(root, "Hint", "Space, click or tap to jump the boxes", 48, Color.white, UiKit.Center, new Vector2(0f, 250f), new Vector2(1000f, 90f), bold: false);
        // No guard is needed here: JumpRules.Play ignores a press outside the lobby or while a
        // page transition runs.
        UiKit.Button(root, "Play", "PLAY", UiKit.Center, new Vector2(0f, -520f), new Vector2(520f, 170f), Coral).onClick.AddListener(rules.Play);
        UiKit.Label(root, "Best", "", 54, Color.white, UiKit.Center, new Vector2(0f, -720f), new Vector2(900f, 90f)).gameObject.AddComponent<BestLabel>();
        return Element(root, ViewElement.TransitionType.Animator);
    }

    private static GameObject Hud(Transform parent)
    {
        var root = UiKit.Stretch(parent, "Hud");
        var score = UiKit.ShadowLabel(root, "Score", "0", 160, Color.white, UiKit.Top, new Vector2(0f, -230f), new Vector2(600f, 220f));
        var board = root.gameObject.AddComponent<ScoreBoard>();
        // ScoreBoard.Show returns early while label is null, so without this line the score would
        // stay at 0 on screen.
        board.label = score;
        return Element(root, ViewElement.TransitionType.CanvasGroupAlpha, unique: true);
    }

    private static GameObject GameOverCard(Transform parent, JumpRules rules)
    {
        var root = UiKit.Stretch(parent, "GameOverCard");
        // The panel is 760 high, so it reaches 380 below the centre; AGAIN, at -270 and 150 high,
        // ends at -345 and stays 35 inside.
        UiKit.RaisedBox(root, "Panel", UiKit.Center, Vector2.Zero, new Vector2(860f, 760f), Ink, 60f);
        UiKit.ShadowLabel(root, "Title", "GAME OVER", 110, Coral, UiKit.Center, new Vector2(0f, 230f), new Vector2(800f, 160f));
        var board = root.gameObject.AddComponent<ResultBoard>();
        board.score = UiKit.Label(root, "Score", "0", 140, Color.white, UiKit.Center, new Vector2(0f, 40f), new Vector2(800f, 180f));
        board.best = UiKit.Label(root, "Best", "", 56, Sun, UiKit.Center, new Vector2(0f, -110f), new Vector2(800f, 90f));
        // ResultBoard.Show switches this button's interactable flag: off when the card appears, on
        // after GoOnWait seconds.
        board.again = UiKit.Button(root, "Again", "AGAIN", UiKit.Center, new Vector2(0f, -270f), new Vector2(460f, 150f), Coral);
        // GoOn only sets a flag that JumpRules.GameResult polls each frame; the flag is cleared
        // after the wait, so an earlier press does not count.
        board.again.onClick.AddListener(rules.GoOn);
        return Element(root, ViewElement.TransitionType.Animator, unique: true);
    }

    private static GameObject Element(RectTransform root, ViewElement.TransitionType transition, bool unique = false) =>
        UiKit.PageElement(root.gameObject, transition, unique).gameObject;
}
