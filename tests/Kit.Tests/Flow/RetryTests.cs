/*
 * Plays four games in a row through the real pages, pressing RETRY after each of the first three,
 * and checks that neither the pages nor the log complain. RecipeRules holds the loop: the result
 * routine shows the overlay and waits for the press, then sets a flag that the next lobby entry
 * reads to start a game without showing the start page. The test follows along by polling the
 * counters of the rules between frames.
 */
using Brisko.Kit;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace Kit.Tests.Flow;

/// <summary>The retry recipe of the lifecycle guide: game over, RETRY, straight into the next game.</summary>
public sealed class RetryTests : IDisposable
{
    private readonly KitGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    // RETRY pressed while the game-over card still comes in, and once it is up.
    [InlineData(2)]
    [InlineData(60)]
    public void A_retry_by_the_recipe_logs_nothing(int framesBeforeRetry)
    {
        var rules = ScriptableObject.CreateInstance<RecipeRules>();
        game.Start(rules, b =>
        {
            b.play.onClick.AddListener(() => rules.applicationController.StartGame());
            b.retry.onClick.AddListener(() => rules.Retry());
        });
        game.StepSeconds(1f);
        Assert.True(Tap("PLAY"));

        // PLAY starts the first game and three retries start three more, hence the four expected
        // below. ResultShown equals i once the card of game i has been asked for, though it may
        // still be fading in.
        for (var i = 1; i <= 3; i++)
        {
            game.StepUntil(() => rules.ResultShown == i, 600);
            game.Step(framesBeforeRetry);
            Assert.True(Tap("RETRY"), $"game {i}: " + string.Join(",", Object.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled).Select(b => b.gameObject.name)));
        }
        game.StepUntil(() => rules.GamesStarted == 4, 600);

        Assert.Equal(4, rules.GamesStarted);
        Assert.Equal("Play", ViewController.Instance!.currentViewPage.name);
        Assert.True(game.PageComplaints.Count == 0, string.Join("\n", game.PageComplaints));
        Assert.Empty(game.LoggedErrors);
    }

    /// <summary>
    /// True means that an active button of that object name was found and tapped at, not that its
    /// listener ran.
    /// </summary>
    private bool Tap(string caption)
    {
        var button = Object.FindObjectsOfType<Button>().FirstOrDefault(b => b.isActiveAndEnabled && b.gameObject.name == caption);
        if (button is null) return false;
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their mean is the middle of the button.
        var centre = (corners[0] + corners[2]) * 0.5f;
        game.Tap(new Vector2(centre.X, centre.Y));
        return true;
    }

    /// <summary>The guide's rules: a start page, a short play that wins, a game-over overlay with RETRY.</summary>
    public sealed class RecipeRules : SimpleGamePlayData
    {
        private bool retry;
        private bool retryPressed;

        public int GamesStarted { get; private set; }

        public int ResultShown { get; private set; }

        public void Retry() => retryPressed = true;

        public override void OnEnterLobby()
        {
            // The flag is used up here, so a later lobby entry without a retry shows the start
            // page again.
            if (retry)
            {
                retry = false;
                applicationController.StartGame();
                return;
            }
            ViewController.FullPageChanger().SetPage("Start").Show();
        }

        public override IEnumerator OnEnterGame()
        {
            GamesStarted++;
            yield return PageSetup.EnterPage("Play");
        }

        public override IEnumerator GamePlay()
        {
            for (var i = 0; i < 10; i++) yield return null;
            gamePlayController.SuccessGamePlay();
        }

        public override IEnumerator GameResult()
        {
            ViewControllerBase.OverlayPageChanger().SetPage("GameOver").Show();
            ResultShown++;
            // Drops any press left from before this result. No yield separates this from the
            // counter above, so a test that sees the new count cannot have its tap wiped.
            retryPressed = false;
            while (!retryPressed) yield return null;
            // Waits for the overlay to leave before the routine ends, so the next game does not
            // begin with the card still going out.
            yield return ViewControllerBase.OverlayPageChanger().SetPage("GameOver").SetWaitPreviousPageFinish(true).Leave(true);
            retry = true;
        }
    }
}
