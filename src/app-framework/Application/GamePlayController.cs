using System.Diagnostics;

namespace BriskoGames.Ludexa;

/// <summary>
/// Runs one game at a time for the application controller: the game flags, the two per-game update
/// executers and the fixed sequence reset, enter, play, leave, success or lose, result, end, with at most
/// one continue after a failure. Everything game-specific is delegated to the game-play data.
/// </summary>
public class GamePlayController
{
    internal const string PlayEndedWithoutOutcome =
        "gamePlayCoroutine is finished, Remember to call   gamePlayController.SuccessGamePlay(); in the end of GamePlay IEnumrator";

    private readonly IGamePlayData? currentGamePlayData;
    private readonly ApplicationController _applicationController;
    private ResumableRoutine? gameResultCoroutine;
    private bool pausedByFailure;
    // Failure flows running now; a pause asked while one runs belongs to that flow and ends with it.
    private int failureFlows;

    /// <summary>Made by the application controller at start-up; a game does not create one itself.</summary>
    /// <param name="_applicationController">The controller that runs it.</param>
    /// <param name="gamePlayData">The rules it drives; without them no game can start.</param>
    public GamePlayController(ApplicationController _applicationController, IGamePlayData? gamePlayData)
    {
        this._applicationController = _applicationController;
        currentGamePlayData = gamePlayData;
        gamePlayUpdateExecuter = new Executor();
        gamePlayUnpauseUpdateExecuter = new Executor();
    }

    /// <summary>
    /// Raised in development builds (<see cref="Debug.isDebugBuild"/>) when the play routine has ended
    /// without reporting an outcome, once per frame, so tools and tests can stop on it.
    /// </summary>
    public static event Action? OnDevelopmentBreak
    {
        add => developmentBreak.Value += value;
        remove => developmentBreak.Value -= value;
    }

    // A listener belongs to the run it was added in: a new boot starts with none.
    private static readonly PerRun<Action?> developmentBreak = new();

    /// <summary>True from the end of <see cref="IGamePlayData.OnEnterGame"/> until play ends: <see cref="SuccessGamePlay"/>, <see cref="QuitGamePlay"/>, or a failure whose continue offer was not taken.</summary>
    public bool isGaming { get; private set; }

    /// <summary>
    /// Paused: held by a caller (<see cref="EnterPause"/> until <see cref="ResumePause"/>) or by a failure's own flow
    /// while it runs. The two are kept apart so the end of the flow never lets go of a pause a screen asked for
    /// before the failure; a pause asked while the flow runs is the flow's and ends with it.
    /// <see cref="ResumePause"/> lets go of both, so during a continue offer it leaves the game continuing, not paused.
    /// </summary>
    public bool isPause => isPausedByCaller || pausedByFailure;

    /// <summary>
    /// A caller's pause is held: set by <see cref="EnterPause"/> outside a failure's flow, cleared by
    /// <see cref="ResumePause"/>.
    /// </summary>
    public bool isPausedByCaller { get; private set; }

    /// <summary>True while the continue offer after a failure runs.</summary>
    public bool isContinueing { get; private set; }

    /// <summary>True from <see cref="QuitGamePlay"/> until the game has ended.</summary>
    public bool isQuiting { get; private set; }

    /// <summary>True from <see cref="FailedGamePlay"/> until a continue is taken (or the next game starts).</summary>
    public bool isFailed { get; private set; }

    /// <summary>True once the player took the continue offer in this game; a second failure then ends the game.</summary>
    public bool alreadyContinue { get; private set; }

    /// <summary>True while <see cref="IGamePlayData.GameResult"/> runs.</summary>
    public bool isInResult => gameResultCoroutine is not null && !gameResultCoroutine.finished;

    /// <summary>Per-frame tasks that run only while the game is neither paused nor continuing.</summary>
    internal Executor gamePlayUpdateExecuter { get; }

    /// <summary>Per-frame tasks that run every frame of a game, paused or not.</summary>
    internal Executor gamePlayUnpauseUpdateExecuter { get; }

    internal ApplicationController applicationController => _applicationController;

    /// <summary>Calls the rules' Init; the application controller does this at start-up.</summary>
    public void Init() => currentGamePlayData?.Init();

    /// <summary>Calls the rules' OnEnterLobby; the application controller does this at every lobby entry.</summary>
    public void OnEnterLobby() => currentGamePlayData?.OnEnterLobby();

    /// <summary>The rules this controller drives, or null.</summary>
    public IGamePlayData? GetGamePlayData() => currentGamePlayData;

    /// <summary>The rules as a <typeparamref name="T"/>, or null when they are not one.</summary>
    public T? GetGamePlayData<T>() where T : class => currentGamePlayData as T;

    /// <summary>Starts a game with fresh update runners and returns the executor whose end is the game's end.</summary>
    public Executor GamePlayControllerCoreLoop(IResumable gamePlayUpdate, IResumable unPauseGamePlayUpdate)
    {
        var data = RequireData();
        ResetGamePlayValue();
        data.OnGameValueReset();
        // Tasks left over from the previous game are dropped.
        gamePlayUpdateExecuter.Clear();
        gamePlayUnpauseUpdateExecuter.Clear();
        AddToUpdateExecuter(gamePlayUpdate);
        AddToUnpauseUpdateExecuter(unPauseGamePlayUpdate);
        var game = new Executor();
        game.Add(EnterGame(data));
        return game;
    }

    /// <summary>Reports a win: play ends, and at the next frame the controller calls OnLeaveGame, OnGameSuccess and runs GameResult. The play routine may end right after calling it.</summary>
    public void SuccessGamePlay() => isGaming = false;

    /// <summary>
    /// Reports a loss. Play is paused at once and the failure flow starts on the unpaused runner: OnGameFaild, then (if <see cref="IGamePlayData.IsContinueAvailable"/> and no continue was taken yet) the continue offer.
    /// The play routine must keep yielding: it is not resumed while the flow runs, and it resumes after a continue; otherwise the controller ends play (OnLeaveGame, OnGameLose, GameResult).
    /// </summary>
    public void FailedGamePlay()
    {
        isFailed = true;
        // The flow runs in the unpause executer so it keeps going while it pauses the game.
        AddToUnpauseUpdateExecuter(new ResumableRoutine(GameFaildFlow()));
    }

    /// <summary>Abandons the game: at the next frame the controller calls OnLeaveGame and OnGameEnd (no success, lose or result) and returns to the lobby.</summary>
    public void QuitGamePlay()
    {
        isGaming = false;
        isQuiting = true;
    }

    /// <summary>
    /// Pauses play: from the controller's next step (this frame's when called before the Update phase, e.g. from a button) <see cref="IGamePlayData.GamePlay"/> and the <see cref="AddToUpdateExecuter"/> routines (and every lifecycle's OnGamePlayUpdate) are not resumed; the unpaused runner goes on.
    /// Held until <see cref="ResumePause"/>; calling it twice is the same as once. A new game starts unpaused. It does not stop engine time: <c>Time.timeScale</c> and coroutines go on.
    /// Asked while a failure's flow runs (a continue offer), the pause is the flow's and ends with it.
    /// </summary>
    public void EnterPause()
    {
        if (failureFlows > 0) pausedByFailure = true;
        else isPausedByCaller = true;
    }

    /// <summary>
    /// Lets go of the pause: the one asked with <see cref="EnterPause"/> and a failure's own, so during a continue
    /// offer the game is then continuing, not paused. Play resumes from the next frame.
    /// </summary>
    public void ResumePause()
    {
        isPausedByCaller = false;
        pausedByFailure = false;
    }

    /// <summary>Adds a routine resumed every frame of the current game while it is neither paused nor continuing; dropped when the next game starts. Adding it twice does nothing.</summary>
    public void AddToUpdateExecuter(IResumable c)
    {
        if (!gamePlayUpdateExecuter.Contains(c)) gamePlayUpdateExecuter.Add(c);
    }

    /// <summary>Removes a routine added with <see cref="AddToUpdateExecuter"/>; one not added is ignored.</summary>
    public void RemoveFromUpdateExecuter(IResumable c)
    {
        if (gamePlayUpdateExecuter.Contains(c)) gamePlayUpdateExecuter.Remove(c);
    }

    /// <summary>Adds a routine resumed every frame of the current game, paused or not (a pause menu's animation, a timer shown while paused); dropped when the next game starts.</summary>
    public void AddToUnpauseUpdateExecuter(IResumable c)
    {
        if (!gamePlayUnpauseUpdateExecuter.Contains(c)) gamePlayUnpauseUpdateExecuter.Add(c);
    }

    /// <summary>Removes a routine added with <see cref="AddToUnpauseUpdateExecuter"/>; one not added is ignored.</summary>
    public void RemoveFromUnpauseUpdateExecuter(IResumable c)
    {
        if (gamePlayUnpauseUpdateExecuter.Contains(c)) gamePlayUnpauseUpdateExecuter.Remove(c);
    }

    private void EndTheGame() => isGaming = false;

    private void ResetGamePlayValue()
    {
        alreadyContinue = false;
        isPausedByCaller = false;
        pausedByFailure = false;
        failureFlows = 0;
        isContinueing = false;
        isQuiting = false;
        isFailed = false;
    }

    private IGamePlayData RequireData() =>
        currentGamePlayData ?? throw new InvalidOperationException("GamePlayController has no game-play data, so no game can start.");

    private IEnumerator EnterGame(IGamePlayData data)
    {
        yield return data.OnEnterGame();
        isGaming = true;
        yield return GamePlayTask(data);
    }

    private IEnumerator GamePlayTask(IGamePlayData data)
    {
        var play = new ResumableRoutine(data.GamePlay());
        while (!isQuiting && isGaming)
        {
            if (play.finished)
            {
                Debug.LogError(PlayEndedWithoutOutcome);
                if (Debug.isDebugBuild) DevelopmentBreak();
            }
            else
            {
                play.Resume(Executor.CurrentDelta);
            }
            yield return null;
        }

        data.OnLeaveGame();
        if (isQuiting)
        {
            isQuiting = false;
            data.OnGameEnd();
            EndTheGame();
            yield break;
        }

        if (isFailed) data.OnGameLose();
        else data.OnGameSuccess();

        gameResultCoroutine = new ResumableRoutine(data.GameResult());
        while (true)
        {
            if (gameResultCoroutine.finished)
            {
                gameResultCoroutine = null;
                data.OnGameEnd();
                EndTheGame();
                yield break;
            }
            gameResultCoroutine.Resume(Executor.CurrentDelta);
            yield return null;
        }
    }

    private IEnumerator GameFaildFlow()
    {
        var data = RequireData();
        failureFlows++;
        pausedByFailure = true;
        data.OnGameFaild();
        if (!alreadyContinue && data.IsContinueAvailable)
        {
            isContinueing = true;
            var offer = new ResultRoutine<bool>(data.OnContinueFlow);
            yield return offer;
            if (offer.Result)
            {
                data.OnContinue();
                isFailed = false;
                isContinueing = false;
                alreadyContinue = true;
            }
            else
            {
                isContinueing = false;
                isGaming = false;
            }
        }
        else
        {
            isGaming = false;
        }
        pausedByFailure = false;
        failureFlows = Math.Max(0, failureFlows - 1);
    }

    private static void DevelopmentBreak()
    {
        developmentBreak.Value?.Invoke();
        if (Debugger.IsAttached) Debugger.Break();
    }
}
