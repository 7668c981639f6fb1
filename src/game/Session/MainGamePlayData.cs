using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

/// <summary>
/// The game's rules: level counter, hearts, score, steering, forward motion, win and loss, the result pages and
/// the interstitial between levels. There is no lobby screen: every lobby entry starts the next level at once.
/// Continue after a defeat is not offered (the base class offers none).
/// </summary>
public class MainGamePlayData : SimpleGamePlayData
{
    public enum GameProgressState
    {
        InProgress = 0,
        Victory = 1,
        Defeat = 2,
    }

    public const int PLAYER_GAMEOBJECT_LAYER = 10;
    public const string LevelKey = "Level";
    public const int InterstitialAdCooldown = 60;
    public const int StartHearts = 3;

    private ReferencePackage referencePkg = null!;
    private readonly IUnitRecorder unitRecorder = new UnitRecorder();
    private readonly InterstitialPacer interstitials = new(InterstitialAdCooldown);
    public int heart;
    public GameProgressState gameProgressState;
    public int currentStageIndex;
    private StageController? currentStageController;
    private IPlayPage? playContainer;
    public int maximumScore;
    public int currentScore;
    public bool resultEnd;

    private float currentOffset;
    private Player player = null!;
    private readonly SteeringInput steering = new();
    private readonly LevelScore levelScore = new();
    private LevelSummary lastSummary;

    /// <summary>The game's screens, handed over by the scene builder; null in a scene without them.</summary>
    public IGameScreens? screens;

    /// <summary>The level's name in analytics: its number counted from 1.</summary>
    public string currentStageDisplayName => string.Format("{0}", (long)currentStageIndex + 1);

    /// <summary>The stage of the level being played, or null between levels.</summary>
    public StageController? CurrentStageController => currentStageController;

    /// <summary>True once the player has steered in the level being played (a press, a steer key or the stick).</summary>
    public bool HasSteered => steering.HasSteered;

    /// <summary>The roll of the tool in degrees, positive to the left.</summary>
    public float CurrentOffset => currentOffset;

    public DateTime LastInterstitialAdTime => interstitials.LastShown;

    public override void Init()
    {
        screens?.LoadingEnding();
        referencePkg = applicationController.GetMonobehaviourLifeCycle<ReferencePackage>()!;
        if (referencePkg == null) Debug.LogError("[MainGamePlayData] no ReferencePackage is registered; levels cannot be built.");
        currentStageIndex = StoredLevel.Read();
    }

    public override void OnEnterLobby() => applicationController.StartGame();

    public override void OnGameValueReset() => resultEnd = false;

    public override IEnumerator OnEnterGame()
    {
        if (ViewController.Instance == null) yield break;
        yield return ViewController.FullPageChanger().SetPage(ViewPages.Play).Show(true);
    }

    public override IEnumerator GamePlay()
    {
        try
        {
            ResetGamePlay();
        }
        catch (Exception e)
        {
            // Without its stage the level can never end, so the run stops here instead of idling in an empty loop.
            // The half-built stage is let go first: out of memory, the rest needs what it held.
            var stage = currentStageController;
            currentStageController = null;
            LevelBuildFailure.Stop(currentStageDisplayName, e, stage);
            yield break;
        }
        // Building the level leaves garbage behind (and the first level the start-up's too); collecting it before
        // the first frame of play keeps the level itself free of collections, as steady play allocates next to nothing.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        var resetFrame = Time.frameCount;
        yield return unitRecorder.WaitUnit();
        // Play starts on the frame after the reset: the recorder's wait ends at once, so without this the tool
        // would already move, and its first steering be read, in the frame that laid the level out.
        if (Time.frameCount == resetFrame) yield return null;

        var inner = new Executor();
        inner.Add(PlayerInputTask());
        inner.Add(PlayerMoveTask());
        while (!inner.finished)
        {
            inner.Resume(Executor.CurrentDelta);
            if (CheckGameResult()) yield break;
            UpdateProgress();
            yield return null;
        }
    }

    public override IEnumerator GameResult()
    {
        switch (gameProgressState)
        {
            case GameProgressState.Defeat:
                yield return ResultLose();
                break;
            case GameProgressState.Victory:
                yield return ResultWin();
                break;
            case GameProgressState.InProgress:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(gameProgressState), gameProgressState, "Unknown level state.");
        }

        // A tap anywhere goes on, and so does the card's button (its click reports through ResultComplete).
        resultEnd = false;
        yield return ResultPresentation.WaitForTap(() => resultEnd);

        if (currentStageController != null) currentStageController.DestroyStage();
        currentStageController = null;

        yield return interstitials.ShowIfDue();
    }

    public void SetScore(int _score)
    {
        currentScore = _score;
        playContainer?.SetScore(_score / (float)maximumScore);
        if (player != null) player.playerHair.localScale = new Vector3(1f, _score * 0.01f, 1f);
    }

    public void IncreaseScore() => SetScore(currentScore + 1);

    public void GetDamage()
    {
        if (gameProgressState == GameProgressState.Defeat) return;
        Guarded(GameFeel.Hit);
        FollowCamera.Shake(referencePkg.followCam.cam.transform);
        referencePkg.headController.SetFaceBackOnTime(HeadController.Face.Sad, HeadController.Face.Love, 0.75f);
        heart -= 1;
        referencePkg.player.SetHeart(heart);
        Guarded(() => playContainer?.SetHearts(heart));
        if (heart <= 0) gameProgressState = GameProgressState.Defeat;
    }

    /// <summary>Stars 0-3 from the share of hairs shaved: thresholds 17/60, 37/60 and 57/60.</summary>
    public int GetLevelStarCount() => LevelScore.Stars(currentScore, maximumScore);

    public IEnumerator ResultWin() => ResultPresentation.Win(screens, playContainer, referencePkg.followCam, lastSummary with { Stars = GetLevelStarCount() });

    public IEnumerator ResultLose() => ResultPresentation.Lose(screens, referencePkg.followCam, referencePkg.player, lastSummary);

    public void ResetInterstitialAdsCooldown() => interstitials.Reset();

    /// <summary>
    /// True while a level is in play with no outcome yet, so it can start over: not while it is being won or lost,
    /// nor during its result.
    /// </summary>
    public bool CanRestartLevel =>
        gameProgressState == GameProgressState.InProgress && currentStageController != null
        && gamePlayController is { isGaming: true, isInResult: false, isQuiting: false, isFailed: false };

    /// <summary>
    /// Starts the level in play over from its start: the game is quit without a result (no win, no loss, no
    /// interstitial, the stored level unchanged), its stage goes, and the next game plays the same level afresh.
    /// False when there is no level to restart.
    /// </summary>
    public bool RestartLevel()
    {
        if (!CanRestartLevel) return false;
        LevelResultLog.NoteRestarted();
        gamePlayController.QuitGamePlay();
        return true;
    }

    /// <summary>A game quit before its result leaves its stage behind; it goes here, as a result would take it.</summary>
    public override void OnGameEnd()
    {
        if (currentStageController == null) return;
        currentStageController.DestroyStage();
        currentStageController = null;
    }

    public void ResultComplete()
    {
        resultEnd = true;
        GC.Collect();
    }

    public bool WinCheck() => gameProgressState == GameProgressState.Victory;

    public bool LoseCheck() => gameProgressState == GameProgressState.Defeat;

    private void ResetGamePlay()
    {
        levelScore.Begin();
        player = referencePkg.player;
        heart = StartHearts;
        gameProgressState = GameProgressState.InProgress;
        player.SetHeart(StartHearts);

        AnalyticsManager.Instance.LevelStartedEvent(currentStageDisplayName);

        // The rules run without pages too (a scene without UI); the level is then played but not shown.
        var view = ViewController.Instance;
        if (view != null) view.TryLeaveAllOverlayPage();
        playContainer = view != null ? screens?.PlayPage : null;
        if (playContainer == null) Debug.LogError("[MainGamePlayData] no play page; score and progress are not shown.");
        playContainer?.SetStage(currentStageIndex);
        playContainer?.SetHearts(heart);
        playContainer?.Show();

        referencePkg.followCam.ResetCamera();
        ResetPlayer();

        var template = referencePkg.stageData.GetStage(currentStageIndex);
        currentStageController = Object.Instantiate(template);
        // A copy lands in the active scene, which at the first level can still be the splash; unloading that
        // would take the stage (goal included) with it and leave the tool riding an empty track forever.
        SceneManager.MoveGameObjectToScene(currentStageController.gameObject, referencePkg.gameObject.scene);
        currentStageController.gameObject.SetActive(true);

        SetTheme(referencePkg.themeData.GetTheme(currentStageIndex));

        referencePkg.followCam.Active = true;
        currentStageController.EnterStage();

        maximumScore = currentStageController.GetHairCount();
        SetScore(0);

        referencePkg.headController.SetFace(HeadController.Face.Love);
    }

    private void ResetPlayer()
    {
        currentOffset = 0f;
        Player.Hold(player.rigid);
        player.trans.position = Vector3.Zero;
        player.trans.rotation = Quaternion.Identity;
        player.Normal();
    }

    private void SetTheme(ThemeData.ThemeItem theme)
    {
        referencePkg.followCam.cam.backgroundColor = theme.backgroundColor;
        RenderSettings.fogColor = theme.backgroundColor;
        referencePkg.hairMat.SetColor(Material.ColorProperty, theme.hairColor);
        referencePkg.hairMat.SetColor(Material.ShadowColorProperty, theme.hairShadowColor);
        referencePkg.skinMat.SetColor(Material.ColorProperty, theme.skinColor);
        referencePkg.skinMat.SetColor(Material.ShadowColorProperty, theme.skinShadowColor);
        referencePkg.headController.SetHair(theme.headHair);
    }

    private IEnumerator PlayerInputTask()
    {
        steering.Reset();
        while (!steering.FirstInput()) yield return null;
        while (true)
        {
            if (steering.TryRead(currentOffset, Executor.CurrentDelta, out var deltaOffset)) MovePlayer(deltaOffset);
            yield return null;
        }
    }

    /// <summary>Rolls the tool to the press's start offset minus the drag; dragging right rolls negative.</summary>
    private void MovePlayer(float deltaOffset)
    {
        var angle = (steering.StartOffset - deltaOffset) % 360f;
        angle = Mathf.Clamp(angle, -TrackGeometry.MaxRoll, TrackGeometry.MaxRoll);
        player.trans.localRotation = Quaternion.Euler(0f, 0f, angle);
        currentOffset = angle;
        LevelResultLog.NoteRoll(angle);
    }

    private IEnumerator PlayerMoveTask()
    {
        var moveSpeed = referencePkg.designData.moveSpeed;
        while (true)
        {
            player.trans.position += new Vector3(0f, 0f, 1f) * Executor.CurrentDelta * moveSpeed;
            yield return null;
        }
    }

    private void UpdateProgress()
    {
        if (currentStageController == null) return;
        var goalZ = currentStageController.winCollider.transform.position.Z;
        playContainer?.SetProgress(player.trans.position.Z / goalZ);
    }

    /// <summary>True once the level has an outcome, which has then been handled.</summary>
    private bool CheckGameResult()
    {
        switch (gameProgressState)
        {
            case GameProgressState.Defeat:
                HandleLevelFailure();
                return true;
            case GameProgressState.Victory:
                HandleLevelCompletion();
                return true;
            default:
                return false;
        }
    }

    // The level's result record and its sting are this game's additions to the completion and failure steps: a
    // fault in either is logged once and the steps go on, so the level is stored and its outcome reported; without
    // the outcome the play routine would end unreported and the controller would log that every frame.
    private void HandleLevelCompletion()
    {
        AnalyticsManager.Instance.LevelCompleteEvent(currentStageDisplayName);
        RecordResult(won: true);
        var stage = referencePkg.stageData.AuthoredIndex(currentStageIndex);
        var percent = LevelSummary.Percent(currentScore, maximumScore);
        var best = StageBest.Read(stage);
        lastSummary = new LevelSummary(currentStageIndex + 1, percent, GetLevelStarCount(), best, best >= 0 && percent > best);
        StageBest.Record(stage, percent);
        currentStageIndex = StoredLevel.Next(currentStageIndex);
        PlayerPrefs.SetInt(LevelKey, currentStageIndex);
        PlayerPrefs.Save();
        player.Win();
        Guarded(GameFeel.Won);
        gamePlayController.SuccessGamePlay();
    }

    private void HandleLevelFailure()
    {
        AnalyticsManager.Instance.LevelFailedEvent(currentStageDisplayName);
        RecordResult(won: false);
        var stage = referencePkg.stageData.AuthoredIndex(currentStageIndex);
        lastSummary = new LevelSummary(currentStageIndex + 1, LevelSummary.Percent(currentScore, maximumScore), 0, StageBest.Read(stage), false);
        referencePkg.headController.SetFace(HeadController.Face.Sad);
        Guarded(GameFeel.Lost);
        gamePlayController.FailedGamePlay();
    }

    private void RecordResult(bool won) => Guarded(() =>
    {
        var stage = referencePkg.stageData.AuthoredIndex(currentStageIndex);
        var theme = referencePkg.themeData.AuthoredIndex(currentStageIndex);
        levelScore.Record(currentStageIndex, stage, theme, won, currentScore, maximumScore);
    });

    /// <summary>
    /// Runs one of the calls this game adds inside the level's own steps (sounds, feedback, the result record): a
    /// failure in it is logged once and the step goes on, so the level is still stored and still ends.
    /// </summary>
    private static void Guarded(Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }

}
