using BriskoGames;
using BriskoGames.Ludexa;

/// <summary>
/// The pause overlay: Resume, Restart level (the level in play from its start, counted as neither a win nor a
/// loss), the music and effects switches, the steering sensitivity, and Quit, which asks before it closes the game.
/// Escape, P or the gamepad's Start open
/// and close it during a level or its result; it also opens by itself when the app goes to the background (the
/// window loses focus or is minimised). While it is open the game's clock stands still: the level's routines
/// are paused and the time scale is zero, so nothing moves, falls or counts down behind it. It is its own canvas
/// rather than a page, because page changes run on the game clock it stops.
/// </summary>
public class UI_PauseMenu : MonoBehaviour
{
    /// <summary>The quit reason of a run ended with the menu's Quit button.</summary>
    public const string QuitChosenReason = "Quit was chosen in the pause menu";

    public GameObject panel = null!;
    public Button? resumeButton;
    public Button? musicButton;
    public Button? effectsButton;
    public Button? quitButton;
    public Button? restartButton;
    /// <summary>The group over Restart level and its lip, dimmed while there is no level to restart.</summary>
    public CanvasGroup? restartGroup;
    public Button? steeringButton;
    public Text? steeringLabel;
    public GameObject? musicOffMark;
    public GameObject? effectsOffMark;

    /// <summary>The question over the menu that Quit opens: "Quit the game?" with Quit and Stay.</summary>
    public GameObject? quitConfirm;
    public Button? confirmQuitButton;
    public Button? cancelQuitButton;

    private static readonly PerRun<UI_PauseMenu?> instance = new();
    private float savedTimeScale = 1f;
    private bool pausedTheGame;
    private int resumeFrame = -1;
    private int lastBusyFrame = -10;

    public static UI_PauseMenu? Instance => Object.IsAlive(instance.Value) ? instance.Value : null;

    public bool IsOpen => panel.activeSelf;

    /// <summary>The keys that open and close the menu: Escape, P and the gamepad's Start.</summary>
    public static bool PauseKeyDown =>
        Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.JoystickButton7);

    private void Awake()
    {
        instance.Value = this;
        // Listeners do not survive copies, so the buttons are wired here.
        resumeButton?.onClick.AddListener(Close);
        musicButton?.onClick.AddListener(ToggleMusic);
        effectsButton?.onClick.AddListener(ToggleEffects);
        quitButton?.onClick.AddListener(AskToQuit);
        confirmQuitButton?.onClick.AddListener(() => Application.Quit(0, QuitChosenReason));
        cancelQuitButton?.onClick.AddListener(CancelQuit);
        restartButton?.onClick.AddListener(RestartLevel);
        steeringButton?.onClick.AddListener(CycleSteering);
        quitConfirm?.SetActive(false);
        GameAudio.MuteChanged += Refresh;
        panel.SetActive(false);
    }

    private void OnDestroy()
    {
        GameAudio.MuteChanged -= Refresh;
        if (IsOpen) Close();
        if (ReferenceEquals(instance.Value, this)) instance.Value = null;
    }

    private void Update()
    {
        // An ad or a device dialog owns Escape; a press that just closed one does not also pause.
        if (AdNetwork.Showing is not null || PlatformOverlay.TopDialog is not null) lastBusyFrame = Time.frameCount;
        if (resumeFrame >= 0 && Time.frameCount >= resumeFrame) FinishResume();
        if (IsOpen)
        {
            // With the question up, a pause key steps back to the menu and Enter or Space does not quit: only the
            // button does.
            if (QuitConfirmOpen)
            {
                if (PauseKeyDown) CancelQuit();
            }
            else if (PauseKeyDown || Input.confirmKeyDown)
            {
                Close();
            }
            return;
        }
        if (PauseKeyDown && Time.frameCount - lastBusyFrame > 1) Open();
    }

    /// <summary>The app went to the background: pause, as a phone game does, and wait for the player to resume.</summary>
    private void OnApplicationPause(bool paused)
    {
        if (paused) Open();
    }

    /// <summary>True when a level or its result is on screen and nothing else holds the game.</summary>
    public bool CanOpen
    {
        get
        {
            if (IsOpen || resumeFrame >= 0) return false;
            if (AdNetwork.Showing is not null || PlatformOverlay.TopDialog is not null) return false;
            var app = ApplicationController.Instance;
            if (!Object.IsAlive(app) || !app.IsInit) return false;
            var state = app.CurrentGameState;
            return state is ApplicationController.GameState.Playing or ApplicationController.GameState.Result;
        }
    }

    public void Open()
    {
        if (!CanOpen) return;
        var controller = ApplicationController.Instance.GetGamePlayController();
        pausedTheGame = !controller.isPausedByCaller;
        if (pausedTheGame) controller.EnterPause();
        savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        quitConfirm?.SetActive(false);
        panel.SetActive(true);
        Refresh();
    }

    /// <summary>True while the menu asks whether to quit.</summary>
    public bool QuitConfirmOpen => IsOpen && quitConfirm is not null && quitConfirm.activeSelf;

    /// <summary>Quit asks first: a closed game loses nothing, but a stray click should not end it.</summary>
    public void AskToQuit()
    {
        if (quitConfirm is null) Application.Quit(0, QuitChosenReason);
        else quitConfirm.SetActive(true);
    }

    public void CancelQuit() => quitConfirm?.SetActive(false);

    /// <summary>The level in play can start over: it is still running, not won, lost or showing its result.</summary>
    public static bool CanRestart => Rules() is { CanRestartLevel: true };

    /// <summary>Starts the level in play over from its start and closes the menu; nothing counts it as won or lost.</summary>
    public void RestartLevel()
    {
        var rules = Rules();
        if (rules is null || !rules.RestartLevel()) return;
        Close();
    }

    private void CycleSteering()
    {
        SteeringSensitivity.Cycle();
        Refresh();
    }

    private static MainGamePlayData? Rules()
    {
        var app = ApplicationController.Instance;
        return Object.IsAlive(app) && app.IsInit ? app.GetGamePlayController().GetGamePlayData<MainGamePlayData>() : null;
    }

    /// <summary>
    /// Hides the menu now and lets the game go on from the next frame, so the tap or key that resumed does not
    /// also reach the level or the result screen.
    /// </summary>
    public void Close()
    {
        if (!IsOpen) return;
        panel.SetActive(false);
        quitConfirm?.SetActive(false);
        resumeFrame = Time.frameCount + 1;
    }

    private void FinishResume()
    {
        resumeFrame = -1;
        Time.timeScale = savedTimeScale;
        var app = ApplicationController.Instance;
        if (pausedTheGame && Object.IsAlive(app)) app.GetGamePlayController().ResumePause();
        pausedTheGame = false;
    }

    private static void ToggleMusic()
    {
        if (GameAudio.Instance is { } sounds) sounds.ToggleMusic();
        else SimpleAudio.Instance.IsMusicMute = !SimpleAudio.Instance.IsMusicMute;
    }

    private static void ToggleEffects()
    {
        if (GameAudio.Instance is { } sounds) sounds.ToggleSfx();
        else SimpleAudio.Instance.IsSfxMute = !SimpleAudio.Instance.IsSfxMute;
    }

    public void Refresh()
    {
        if (musicOffMark is not null) musicOffMark.SetActive(SimpleAudio.Instance.IsMusicMute);
        if (effectsOffMark is not null) effectsOffMark.SetActive(SimpleAudio.Instance.IsSfxMute);
        if (steeringLabel is not null) steeringLabel.text = SteeringSensitivity.Name;
        if (restartButton is not null)
        {
            // Once the level has an outcome there is nothing to restart: the button stays, dimmed.
            var can = CanRestart;
            restartButton.interactable = can;
            if (restartGroup is not null) restartGroup.alpha = can ? 1f : 0.45f;
        }
    }
}
