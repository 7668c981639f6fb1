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

    public bool isGaming { get; private set; }

    /// <summary>
    /// Paused: held by a caller (<see cref="EnterPause"/> until <see cref="ResumePause"/>) or by a failure's own flow
    /// while it runs. The two are kept apart so the end of the flow never lets go of a pause a screen asked for.
    /// </summary>
    public bool isPause => isPausedByCaller || pausedByFailure;

    /// <summary>A caller's pause is held: set by <see cref="EnterPause"/>, cleared by <see cref="ResumePause"/>.</summary>
    public bool isPausedByCaller { get; private set; }

    public bool isContinueing { get; private set; }

    public bool isQuiting { get; private set; }

    public bool isFailed { get; private set; }

    public bool alreadyContinue { get; private set; }

    public bool isInResult => gameResultCoroutine is not null && !gameResultCoroutine.finished;

    /// <summary>Per-frame tasks that run only while the game is neither paused nor continuing.</summary>
    internal Executor gamePlayUpdateExecuter { get; }

    /// <summary>Per-frame tasks that run every frame of a game, paused or not.</summary>
    internal Executor gamePlayUnpauseUpdateExecuter { get; }

    internal ApplicationController applicationController => _applicationController;

    public void Init() => currentGamePlayData?.Init();

    public void OnEnterLobby() => currentGamePlayData?.OnEnterLobby();

    public IGamePlayData? GetGamePlayData() => currentGamePlayData;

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

    public void SuccessGamePlay() => isGaming = false;

    public void FailedGamePlay()
    {
        isFailed = true;
        // The flow runs in the unpause executer so it keeps going while it pauses the game.
        AddToUnpauseUpdateExecuter(new ResumableRoutine(GameFaildFlow()));
    }

    public void QuitGamePlay()
    {
        isGaming = false;
        isQuiting = true;
    }

    public void EnterPause() => isPausedByCaller = true;

    public void ResumePause() => isPausedByCaller = false;

    public void AddToUpdateExecuter(IResumable c)
    {
        if (!gamePlayUpdateExecuter.Contains(c)) gamePlayUpdateExecuter.Add(c);
    }

    public void RemoveFromUpdateExecuter(IResumable c)
    {
        if (gamePlayUpdateExecuter.Contains(c)) gamePlayUpdateExecuter.Remove(c);
    }

    public void AddToUnpauseUpdateExecuter(IResumable c)
    {
        if (!gamePlayUnpauseUpdateExecuter.Contains(c)) gamePlayUnpauseUpdateExecuter.Add(c);
    }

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
    }

    private static void DevelopmentBreak()
    {
        developmentBreak.Value?.Invoke();
        if (Debugger.IsAttached) Debugger.Break();
    }
}
