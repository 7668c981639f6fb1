using Brisko.Kit;
using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace MyGame;

/// <summary>
/// The rules. The lobby shows the start page (PLAY, the best score, music and sound switches). A game lasts
/// <see cref="GameSeconds"/>: every press of TAP (or Space) scores a point; PAUSE (or Escape) pauses it under the
/// pause overlay (RESUME, the switches, QUIT). The game-over overlay counts the score up beside the stored best;
/// RETRY starts the next game at once, MENU goes back to the start page; every second game ends with an
/// interstitial. Every game passes through the lobby again (see docs/lifecycle.md).
/// </summary>
public sealed class GameRules : SimpleGamePlayData
{
    public const string BestKey = "Best";
    public const float GameSeconds = 8f;
    public const int InterstitialEvery = 2;

    public Transform target = null!;
    public Sounds sounds = null!;

    // No cooldown: every second game, counted by the pacer, which also waits for the ad to end.
    private readonly InterstitialPacer interstitials = new(cooldownSeconds: 0, everyGames: InterstitialEvery);
    private PauseToggle? pause;
    private int score;
    private bool inLobby;
    private bool retry;
    private Choice choice;

    private enum Choice
    {
        None,
        Retry,
        Menu,
    }

    public int GamesPlayed { get; private set; }

    public int Interstitials { get; private set; }

    /// <summary>The pause and its overlay, kept together under any rhythm of presses (see docs/pause.md).</summary>
    public PauseToggle Pause => pause ??= new PauseToggle(Pages.Pause, gamePlayController.EnterPause, gamePlayController.ResumePause);

    /// <summary>True while a game runs unpaused.</summary>
    public bool IsPlaying => gamePlayController is { isGaming: true, isPause: false, isInResult: false };

    // The music loops from the start; the switches mute it and the effects apart (docs: the utility's README).
    public override void Init() => SimpleAudio.Instance.PlayLobbyMusic(sounds.music);

    public override void OnEnterLobby()
    {
        if (retry)
        {
            retry = false;
            applicationController.StartGame();
            return;
        }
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

    public override void OnGameValueReset() => score = 0;

    public override IEnumerator OnEnterGame()
    {
        // Runs paused or not, so Escape also resumes; the framework drops it when the game ends.
        gamePlayController.AddToUnpauseUpdateExecuter(new ResumableRoutine(PauseKeys()));
        Hud()?.Show(0, GameSeconds);
        // Quiet when a retry finds the play page still shown.
        yield return PageSetup.EnterPage(Pages.Play);
    }

    /// <summary>Suspended while paused: the framework does not resume it then.</summary>
    public override IEnumerator GamePlay()
    {
        var left = GameSeconds;
        while (left > 0f)
        {
            if (Input.GetKeyDown(KeyCode.Space)) Tap();
            left -= Time.deltaTime;
            Hud()?.Show(score, left);
            yield return null;
        }
        gamePlayController.SuccessGamePlay();
    }

    /// <summary>The HUD's TAP button (and Space): a point while the game runs.</summary>
    public void Tap()
    {
        if (!IsPlaying) return;
        score++;
        target.TweenPunchScale(new Vector3(0.4f), 0.25f, 4, 0.6f);
        SimpleAudio.Instance.PlaySFX(sounds.tap, AudioOutput.Sfx);
    }

    /// <summary>The HUD's PAUSE button and Escape: pauses a running game, resumes a paused one.</summary>
    public void TogglePause()
    {
        if (gamePlayController is { isGaming: true, isInResult: false }) Pause.Toggle();
    }

    /// <summary>The window went away: pauses a running game (never resumes one, as a toggle would).</summary>
    public void PauseForFocus()
    {
        if (gamePlayController is { isGaming: true, isInResult: false }) Pause.Pause();
    }

    /// <summary>The pause overlay's RESUME button.</summary>
    public void Resume() => Pause.Resume();

    /// <summary>The pause overlay's QUIT button: resume first, since a paused game does not see the quit.</summary>
    public void Quit()
    {
        if (!gamePlayController.isGaming) return;
        Pause.Resume();
        gamePlayController.QuitGamePlay();
    }

    public override IEnumerator GameResult()
    {
        GamesPlayed++;
        var best = PlayerPrefs.GetInt(BestKey, 0);
        var newBest = score > best;
        if (newBest)
        {
            PlayerPrefs.SetInt(BestKey, score);
            PlayerPrefs.Save();
        }
        SimpleAudio.Instance.PlaySFX(sounds.gameOver, AudioOutput.Sfx);
        choice = Choice.None;
        ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).Show();
        ViewController.Instance?.GetInjectionInstance<ResultCard>()?.Show(score, Math.Max(best, score), newBest);
        while (choice == Choice.None) yield return null;
        // Waited for, so the next game's result can show the card again.
        yield return ViewControllerBase.OverlayPageChanger().SetPage(Pages.GameOver).SetWaitPreviousPageFinish(true).Leave(true);
        yield return interstitials.ShowIfDue(_ => Interstitials++);
        retry = choice == Choice.Retry;
    }

    /// <summary>The game-over card's RETRY button.</summary>
    public void Retry() => Choose(Choice.Retry);

    /// <summary>The game-over card's MENU button.</summary>
    public void Menu() => Choose(Choice.Menu);

    private void Choose(Choice chosen)
    {
        if (gamePlayController.isInResult && choice == Choice.None) choice = chosen;
    }

    private IEnumerator PauseKeys()
    {
        while (true)
        {
            if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P)) TogglePause();
            yield return null;
        }
    }

    private static HudBoard? Hud() => ViewController.Instance?.GetInjectionInstance<HudBoard>();
}
