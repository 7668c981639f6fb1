using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>
/// The rules: the lobby shows the start page and waits for a press; a game lasts <see cref="GameSeconds"/> and
/// every press scores a point; the game-over page shows the score and the stored best, and a press goes back to
/// the lobby. Only the members the game uses are overridden.
/// </summary>
public sealed class GameRules : SimpleGamePlayData
{
    public const string BestKey = "Best";
    public const float GameSeconds = 5f;

    public Transform target = null!;
    private int score;

    public int GamesPlayed { get; private set; }

    public override void OnEnterLobby()
    {
        ViewController.FullPageChanger().SetPage(Pages.Start).SetWaitPreviousPageFinish(true).Show();
        applicationController.RegistApplicationExecuter(new ResumableRoutine(WaitForPress(applicationController.StartGame)));
    }

    public override void OnGameValueReset() => score = 0;

    public override IEnumerator OnEnterGame()
    {
        yield return ViewController.FullPageChanger().SetPage(Pages.Play).SetWaitPreviousPageFinish(true).Show(true);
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
        ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).Show();
        ViewController.Instance?.GetInjectionInstance<ResultCard>()?.Show(score, best);
        // A moment before a press goes on, so a press meant for play does not skip the result.
        yield return Executor.Sleep(0.8f);
        yield return WaitForPress(static () => { });
        ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).Leave();
    }

    public static bool Pressed() => Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0);

    private static IEnumerator WaitForPress(Action then)
    {
        while (ViewController.Instance is { IsPageTransition: true }) yield return null;
        while (!Pressed()) yield return null;
        then();
    }

    private static HudBoard? Hud() => ViewController.Instance?.GetInjectionInstance<HudBoard>();
}
