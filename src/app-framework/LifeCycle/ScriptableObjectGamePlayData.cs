namespace BriskoGames.Ludexa;

/// <summary>A data asset that is the game-play data; the game's rules class derives from it.</summary>
public abstract class ScriptableObjectGamePlayData : ScriptableObject, IGamePlayData
{
    private GamePlayController _gamePlayController = null!;
    private ApplicationController _applicationController = null!;

    // Both are filled by injection at start-up, before Init.
    [Inject]
    public GamePlayController gamePlayController
    {
        get => _gamePlayController;
        set => _gamePlayController = value;
    }

    [Inject]
    public ApplicationController applicationController
    {
        get => _applicationController;
        set => _applicationController = value;
    }

    public abstract void Init();

    public abstract void OnEnterLobby();

    public abstract void OnGameValueReset();

    public abstract IEnumerator OnEnterGame();

    public abstract IEnumerator GamePlay();

    public abstract void OnLeaveGame();

    public abstract void OnGameSuccess();

    public abstract void OnGameLose();

    public abstract IEnumerator GameResult();

    public abstract void OnGameEnd();

    public abstract void OnGameFaild();

    public abstract IEnumerator OnContinueFlow(ResultHolder<bool> result);

    public abstract bool IsContinueAvailable { get; }

    public abstract void OnContinue();

    public abstract void OnGUI();
}
