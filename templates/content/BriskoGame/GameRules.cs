using Brisko.Kit;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>
/// The rules: the lobby shows the start page, whose PLAY button starts a game; a game lasts
/// <see cref="GameSeconds"/> and every press of Space or click scores a point; the game-over page shows the score
/// and the stored best, and its AGAIN button goes back to the lobby. Only the members the game uses are overridden.
/// </summary>
public sealed class GameRules : SimpleGamePlayData
{
    public const string BestKey = "Best";
    public const float GameSeconds = 5f;

    public Transform target = null!;
    private int score;
    private bool inLobby;
    private bool goOn;

    public int GamesPlayed { get; private set; }

    public override void OnEnterLobby()
    {
        applicationController.RegistApplicationExecuter(new ResumableRoutine(PageSetup.EnterPage(Pages.Start)));
        inLobby = true;
    }

    /// <summary>The start page's PLAY button: starts a game from the lobby once the page has come in.</summary>
    public void Play()
    {
        if (!inLobby || ViewController.Instance is { IsPageTransition: true }) return;
        inLobby = false;
        applicationController.StartGame();
    }

    /// <summary>The game-over card's AGAIN button.</summary>
    public void GoOn() => goOn = true;

    public override void OnGameValueReset() => score = 0;

    public override IEnumerator OnEnterGame()
    {
        yield return PageSetup.EnterPage(Pages.Play);
    }

    public override IEnumerator GamePlay()
    {
        var left = GameSeconds;
        while (left > 0f)
        {
            if (Pressed())
            {
                score++;
                target.TweenPunchScale(new Vector3(0.4f), 0.25f, 4, 0.6f);
            }
            left -= Time.deltaTime;
            Hud()?.Show(score, left);
            yield return null;
        }
        gamePlayController.SuccessGamePlay();
    }

    public override IEnumerator GameResult()
    {
        GamesPlayed++;
        var best = Math.Max(score, PlayerPrefs.GetInt(BestKey, 0));
        PlayerPrefs.SetInt(BestKey, best);
        PlayerPrefs.Save();
        goOn = false;
        ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).Show();
        ViewController.Instance?.GetInjectionInstance<ResultCard>()?.Show(score, best);
        while (!goOn) yield return null;
        // Waited for, so the next game's result can show the card again.
        yield return ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).SetWaitPreviousPageFinish(true).Leave(true);
    }

    public static bool Pressed() => Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0);

    private static HudBoard? Hud() => ViewController.Instance?.GetInjectionInstance<HudBoard>();
}
