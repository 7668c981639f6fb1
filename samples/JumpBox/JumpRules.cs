using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace JumpBox;

/// <summary>
/// The game's rules. The lobby shows the start page, whose PLAY button starts a game; play runs the square and
/// the boxes until one hits; the result shows the score and the best, waits a moment, then its AGAIN button goes
/// on, with an interstitial after every other game over. Every game passes through the lobby again.
/// </summary>
public sealed class JumpRules : SimpleGamePlayData
{
    public const string BestKey = "Best";
    public const float Gravity = -45f;
    public const float JumpSpeed = 15f;
    public const float BoxSpeed = 8f;
    public const float MinGap = 1.1f;
    public const float MaxGap = 2f;

    /// <summary>Every this many game overs an interstitial is shown.</summary>
    public const int InterstitialEvery = 2;

    /// <summary>Seconds the game-over card waits before AGAIN takes a press, so a press meant as a jump does not skip it.</summary>
    public const float GoOnWait = 1f;

    public JumpWorld world = null!;

    // No cooldown: the pacing is "every other game over"; the pacer counts the games, shows and waits for the ad's end.
    private readonly InterstitialPacer interstitials = new(cooldownSeconds: 0, everyGames: InterstitialEvery);
    private int score;
    private bool inLobby;
    private bool goOn;

    /// <summary>Scores of the games played so far in this run, for the report.</summary>
    public List<int> Scores { get; } = new();

    public int Interstitials { get; private set; }

    /// <summary>Points of the game in play (boxes jumped).</summary>
    public int Score => score;

    public override void OnEnterLobby()
    {
        world.ParkAll();
        ShowPage(JumpPages.Start);
        inLobby = true;
    }

    /// <summary>The start page's PLAY button: starts a game from the lobby once the page has come in.</summary>
    public void Play()
    {
        if (!inLobby || ViewController.Instance is { IsPageTransition: true }) return;
        inLobby = false;
        applicationController.StartGame();
    }

    /// <summary>The game-over card's AGAIN button (it takes presses only once the card may be left).</summary>
    public void GoOn() => goOn = true;

    public override void OnGameValueReset()
    {
        score = 0;
        world.ParkAll();
    }

    public override IEnumerator OnEnterGame()
    {
        if (ViewController.Instance is null) yield break;
        yield return ViewController.FullPageChanger().SetPage(JumpPages.Play).SetWaitPreviousPageFinish(true).Show(true);
        Board()?.Show(0, popIt: false);
    }

    public override IEnumerator GamePlay()
    {
        var velocity = 0f;
        var untilNext = 0.6f;
        var counted = new HashSet<Transform>();
        while (true)
        {
            var dt = Time.deltaTime;
            var p = world.player.localPosition;
            var grounded = p.Y <= JumpWorld.PlayerHalf + 1e-4f;
            if (grounded && Pressed()) velocity = JumpSpeed;
            velocity += Gravity * dt;
            p.Y = MathF.Max(JumpWorld.PlayerHalf, p.Y + velocity * dt);
            if (p.Y <= JumpWorld.PlayerHalf) velocity = 0f;
            world.player.localPosition = p;
            // The square turns a quarter while in the air, as jumping squares do.
            world.player.localRotation = Quaternion.Euler(0f, 0f, grounded ? 0f : -(p.Y - JumpWorld.PlayerHalf) * 30f);

            untilNext -= dt;
            if (untilNext <= 0f && world.FreeBox() is { } fresh)
            {
                fresh.localPosition = new Vector3(JumpWorld.SpawnX, JumpWorld.BoxHalf, 0f);
                fresh.gameObject.SetActive(true);
                counted.Remove(fresh);
                untilNext = Random.Range(MinGap, MaxGap);
            }

            foreach (var box in world.boxes)
            {
                if (!box.gameObject.activeSelf) continue;
                var b = box.localPosition;
                b.X -= BoxSpeed * dt;
                box.localPosition = b;
                if (b.X < -JumpWorld.SpawnX) box.gameObject.SetActive(false);
                if (MathF.Abs(b.X - JumpWorld.PlayerX) < JumpWorld.PlayerHalf + JumpWorld.BoxHalf
                    && p.Y - JumpWorld.PlayerHalf < JumpWorld.BoxHalf * 2f)
                {
                    yield return Hit();
                    yield break;
                }
                if (b.X < JumpWorld.PlayerX - JumpWorld.PlayerHalf && counted.Add(box))
                {
                    score++;
                    Board()?.Show(score, popIt: true);
                }
            }
            yield return null;
        }
    }

    public override IEnumerator GameResult()
    {
        Scores.Add(score);
        var best = PlayerPrefs.GetInt(BestKey, 0);
        var newBest = score > best;
        if (newBest)
        {
            PlayerPrefs.SetInt(BestKey, score);
            PlayerPrefs.Save();
        }
        ShowOverlay(JumpPages.GameOver);
        var card = ViewController.Instance?.GetInjectionInstance<ResultBoard>();
        card?.Show(score, Math.Max(best, score), newBest, canGoOn: false);
        yield return Executor.Sleep(GoOnWait);
        goOn = false;
        card?.Show(score, Math.Max(best, score), newBest, canGoOn: true);
        while (!goOn) yield return null;
        if (ViewController.Instance is not null) ViewControllerBase.OverlayPageChanger().SetPage(JumpPages.GameOver).Leave();
        yield return interstitials.ShowIfDue(_ => Interstitials++);
    }

    /// <summary>A press of Space, a click or a tap this frame: a jump.</summary>
    public static bool Pressed() => Input.GetKeyDown(KeyCode.Space) || Input.GetMouseButtonDown(0);

    private IEnumerator Hit()
    {
        world.cameraRig.TweenShakePosition(0.3f, 0.4f);
        // A failure is reported and play keeps running until the framework ends it (it runs the continue offer
        // first, a frame later); ending the routine right away would be a play that ended without an outcome.
        gamePlayController.FailedGamePlay();
        while (true) yield return null;
    }

    private static ScoreBoard? Board() => ViewController.Instance?.GetInjectionInstance<ScoreBoard>();

    private static void ShowPage(string page)
    {
        if (ViewController.Instance is not null) ViewController.FullPageChanger().SetPage(page).SetWaitPreviousPageFinish(true).Show();
    }

    private static void ShowOverlay(string page)
    {
        if (ViewController.Instance is not null) ViewControllerBase.OverlayPageChanger().SetPage(page).Show();
    }
}
