using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

/// <summary>
/// The game's rules: level counter, hearts, score, steering, forward motion, win and loss, the result pages and
/// the interstitial between levels. There is no lobby screen: every lobby entry starts the next level at once.
/// </summary>
public class MainGamePlayData : ScriptableObjectGamePlayData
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

    /// <summary>
    /// The highest level index: its number (index + 1) is still an int, so no name built from it overflows; a win
    /// at this index keeps it rather than wrapping to a negative level that would then be saved.
    /// </summary>
    public const int MaxLevelIndex = int.MaxValue - 1;

    /// <summary>Degrees of roll per pixel of drag is 0.01 × this scale.</summary>
    public const float MoveScale = 10f;

    /// <summary>Pixels of sideways drag that roll the tool by one degree.</summary>
    public const float PixelsPerDegree = 100f / MoveScale;

    private ReferencePackage referencePkg = null!;
    private readonly IUnitRecorder unitRecorder = new UnitRecorder();
    private DateTime lastInterstitialAdTime = DateTime.MinValue;
    /// <summary>Game time at which the level in play was laid out, for the report's play time.</summary>
    private float levelStartTime;
    public int heart;
    public GameProgressState gameProgressState;
    public int currentStageIndex;
    private StageController? currentStageController;
    private UI_PlayContainer? playContainer;
    public int maximumScore;
    public int currentScore;
    public bool resultEnd;

    private float currentOffset;
    private float startOffset;
    private readonly KeySteerRamp keyRamp = new();
    private Player player = null!;

    /// <summary>The level's name in analytics: its number counted from 1.</summary>
    public string currentStageDisplayName => string.Format("{0}", (long)currentStageIndex + 1);

    /// <summary>The stage of the level being played, or null between levels.</summary>
    public StageController? CurrentStageController => currentStageController;

    /// <summary>True once the player has steered in the level being played (a press, a steer key or the stick).</summary>
    public bool HasSteered { get; private set; }

    /// <summary>The roll of the tool in degrees, positive to the left.</summary>
    public float CurrentOffset => currentOffset;

    public DateTime LastInterstitialAdTime => lastInterstitialAdTime;

    public override void Init()
    {
        if (LoadingManager.Instance != null) LoadingManager.Instance.LoadingEnding();
        referencePkg = applicationController.GetMonobehaviourLifeCycle<ReferencePackage>()!;
        if (referencePkg == null) Debug.LogError("[MainGamePlayData] no ReferencePackage is registered; levels cannot be built.");
        currentStageIndex = ReadStoredLevel();
    }

    /// <summary>
    /// The stored level, read defensively: a hand-edited or damaged value below 0 starts at level 0, one above
    /// <see cref="MaxLevelIndex"/> stays at it.
    /// </summary>
    public static int ReadStoredLevel() => ClampLevel(PlayerPrefs.GetInt(LevelKey, 0));

    public static int ClampLevel(int level) => Math.Clamp(level, 0, MaxLevelIndex);

    /// <summary>The level after a win; the last index stays where it is instead of wrapping.</summary>
    public static int NextLevel(int level) => level >= MaxLevelIndex ? MaxLevelIndex : ClampLevel(level + 1);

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
            LevelBuildFailed(e);
            yield break;
        }
        // Building the level leaves garbage behind (and the first level the start-up's too); collecting it before
        // the first frame of play keeps the level itself free of collections, as steady play allocates next to nothing.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        yield return unitRecorder.WaitUnit();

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

    public override void OnLeaveGame()
    {
    }

    public override void OnGameSuccess()
    {
    }

    public override void OnGameLose()
    {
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

        // A finger still down from play must lift first, so only a fresh tap goes on.
        while (Input.GetMouseButton(0)) yield return null;
        while (!TapDown()) yield return null;
        LevelResultLog.NoteContinued();

        if (currentStageController != null) currentStageController.DestroyStage();
        currentStageController = null;

        if ((Clock.UtcNow - lastInterstitialAdTime).TotalSeconds >= InterstitialAdCooldown)
        {
            var show = AdFactory.Instance.ShowInterstitialAds(_ => ResetInterstitialAdsCooldown(), string.Empty, string.Empty);
            yield return new WaitForStandardYieldInstruction(show);
        }
    }

    public override void OnGameEnd()
    {
    }

    public override void OnGameFaild()
    {
    }

    public override IEnumerator OnContinueFlow(ResultHolder<bool> result)
    {
        yield break;
    }

    public override bool IsContinueAvailable => false;

    public override void OnContinue()
    {
    }

    public override void OnGUI()
    {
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
        GameFeel.Hit();
        FollowCamera.Shake(referencePkg.followCam.cam.transform);
        referencePkg.headController.SetFaceBackOnTime(HeadController.Face.Sad, HeadController.Face.Love, 0.75f);
        heart -= 1;
        referencePkg.player.SetHeart(heart);
        if (heart <= 0) gameProgressState = GameProgressState.Defeat;
    }

    /// <summary>Stars 0-3 from the share of hairs shaved: thresholds 17/60, 37/60 and 57/60.</summary>
    public int GetLevelStarCount()
    {
        var share = currentScore / (float)maximumScore;
        if (share < 0.28333333f) return 0;
        if (share < 0.6166667f) return 1;
        if (share < 0.95f) return 2;
        return 3;
    }

    public IEnumerator ResultWin()
    {
        ShowOverlay(ViewPages.Win);
        playContainer?.Hide();
        referencePkg.followCam.SetCameraWin();
        var winContainer = ViewController.Instance?.GetInjectionInstance<UI_WinContainer>();
        if (winContainer != null) yield return winContainer.WinPerformance(GetLevelStarCount());
    }

    public IEnumerator ResultLose()
    {
        referencePkg.followCam.Active = false;
        Player.Throw(referencePkg.player.rigid);
        yield return Executor.Sleep(0.5f);
        ShowOverlay(ViewPages.Lose);
    }

    public void ResetInterstitialAdsCooldown() => lastInterstitialAdTime = Clock.UtcNow;

    public void ResultComplete()
    {
        resultEnd = true;
        GC.Collect();
    }

    public bool WinCheck() => gameProgressState == GameProgressState.Victory;

    public bool LoseCheck() => gameProgressState == GameProgressState.Defeat;

    private void ResetGamePlay()
    {
        levelStartTime = Time.time;
        player = referencePkg.player;
        heart = StartHearts;
        gameProgressState = GameProgressState.InProgress;
        player.SetHeart(StartHearts);

        AnalyticsManager.Instance.LevelStartedEvent(currentStageDisplayName);

        // The rules run without pages too (a scene without UI); the level is then played but not shown.
        var view = ViewController.Instance;
        if (view != null) view.TryLeaveAllOverlayPage();
        playContainer = view != null ? view.GetInjectionInstance<UI_PlayContainer>() : null;
        if (playContainer == null) Debug.LogError("[MainGamePlayData] no play page with a UI_PlayContainer; score and progress are not shown.");
        playContainer?.SetStage(currentStageIndex);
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

    private void LevelBuildFailed(Exception e)
    {
        var message = e.GetBaseException() is OutOfMemoryException
            ? $"level {currentStageDisplayName} could not be built: out of memory"
            : $"level {currentStageDisplayName} could not be built: {e.GetType().Name}: {e.Message}";
        // The half-built stage is let go first: out of memory, the rest needs what it held, and putting tens of
        // thousands of hairs back into the pool would itself need memory.
        var stage = currentStageController;
        currentStageController = null;
        Application.Quit(LevelBuildExitCode, message);
        try
        {
            Debug.LogError("[MainGamePlayData] " + message);
            // The stack is for whoever debugs it: the log file keeps information lines, the console shows warnings up.
            Debug.Log("[MainGamePlayData] " + e);
            if (stage != null && e.GetBaseException() is not OutOfMemoryException) stage.DestroyStage();
        }
        catch (OutOfMemoryException)
        {
            // The run is already stopping with its message; what is left goes with the process.
        }
    }

    /// <summary>Exit code of a run that stopped because a level could not be built.</summary>
    public const int LevelBuildExitCode = 4;

    private static void ShowOverlay(string page)
    {
        if (ViewController.Instance != null) ViewController.OverlayPageChanger().SetPage(page).Show();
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

    /// <summary>Degrees per second the gamepad rolls the tool at with the stick pushed all the way (a full sweep in 0.67 s).</summary>
    public const float KeyRollSpeed = 120f;

    /// <summary>Stick deflection below which a gamepad does not steer.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>
    /// The steer keys and stick, -1 (left) to 1 (right): ← / A, → / D, the left stick or the d-pad.
    /// Steering right rolls the same way as dragging right.
    /// </summary>
    public static float SteerAxis() => Mathf.Clamp(SteerKeys() + StickAxis(), -1f, 1f);

    /// <summary>The steer keys: -1 (← / A), 1 (→ / D), 0 for none or both.</summary>
    public static int SteerKeys()
    {
        var keys = 0;
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)) keys += 1;
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)) keys -= 1;
        return keys;
    }

    /// <summary>The gamepad's left stick or d-pad across, -1 to 1, zero inside the dead zone.</summary>
    public static float StickAxis()
    {
        var stick = Input.gamepadStick.X;
        return MathF.Abs(stick) > StickDeadZone ? Mathf.Clamp(stick, -1f, 1f) : 0f;
    }

    /// <summary>A tap on the result screen: the pointer, Space, Enter or the gamepad's A.</summary>
    public static bool TapDown() =>
        Input.GetMouseButtonDown(0) || Input.confirmKeyDown;

    private IEnumerator PlayerInputTask()
    {
        var pressPosition = Vector2.Zero;
        var dragging = false;
        var lastFrame = -1;
        startOffset = 0f;

        // A finger still down from the result tap does not steer; the level's first press or steer key does.
        HasSteered = false;
        while (!Input.GetMouseButtonDown(0) && SteerAxis() == 0f) yield return null;
        HasSteered = true;
        while (true)
        {
            // A frame skipped (the game was paused) ends a drag: only a fresh press steers again, so a hold
            // across the pause cannot jump the tool.
            if (lastFrame >= 0 && Time.frameCount != lastFrame + 1) dragging = false;
            lastFrame = Time.frameCount;
            if (Input.GetMouseButtonDown(0))
            {
                pressPosition = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
                startOffset = currentOffset;
                dragging = true;
            }
            if (!Input.GetMouseButton(0)) dragging = false;
            if (dragging)
            {
                var pointer = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
                MovePlayer((pointer.X - pressPosition.X) * 0.01f * MoveScale);
            }
            else
            {
                // Keys ramp up with the hold; the stick rolls in proportion to how far it is pushed.
                var roll = keyRamp.Step(SteerKeys(), Executor.CurrentDelta) + StickAxis() * KeyRollSpeed * Executor.CurrentDelta;
                if (roll != 0f)
                {
                    startOffset = currentOffset;
                    MovePlayer(roll);
                }
            }
            yield return null;
        }
    }

    /// <summary>Rolls the tool to the press's start offset minus the drag; dragging right rolls negative.</summary>
    private void MovePlayer(float deltaOffset)
    {
        var angle = (startOffset - deltaOffset) % 360f;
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

    private void HandleLevelCompletion()
    {
        AnalyticsManager.Instance.LevelCompleteEvent(currentStageDisplayName);
        RecordResult(won: true);
        currentStageIndex = NextLevel(currentStageIndex);
        PlayerPrefs.SetInt(LevelKey, currentStageIndex);
        PlayerPrefs.Save();
        player.Win();
        GameFeel.Won();
        gamePlayController.SuccessGamePlay();
    }

    private void HandleLevelFailure()
    {
        AnalyticsManager.Instance.LevelFailedEvent(currentStageDisplayName);
        RecordResult(won: false);
        referencePkg.headController.SetFace(HeadController.Face.Sad);
        GameFeel.Lost();
        gamePlayController.FailedGamePlay();
    }

    private void RecordResult(bool won)
    {
        var stages = referencePkg.stageData.data.Length;
        var themes = referencePkg.themeData.data.Length;
        LevelResultLog.Add(new LevelResult(
            currentStageIndex,
            currentStageIndex % stages,
            currentStageIndex % themes,
            won,
            won ? GetLevelStarCount() : 0,
            currentScore,
            maximumScore,
            MathF.Round(Time.time - levelStartTime, 2)));
    }
}
