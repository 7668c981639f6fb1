namespace BriskoGames.Ludexa;

/// <summary>A data asset that is the game-play data; the game's rules class derives from it.</summary>
public abstract class ScriptableObjectGamePlayData : ScriptableObject, IGamePlayData
{
    private GamePlayController _gamePlayController = null!;
    private ApplicationController _applicationController = null!;

    // Both are filled by injection at start-up, before Init.
    /// <inheritdoc/>
    [Inject]
    public GamePlayController gamePlayController
    {
        get => _gamePlayController;
        set => _gamePlayController = value;
    }

    /// <inheritdoc/>
    [Inject]
    public ApplicationController applicationController
    {
        get => _applicationController;
        set => _applicationController = value;
    }

    /// <inheritdoc/>
    public abstract void Init();

    /// <inheritdoc/>
    public abstract void OnEnterLobby();

    /// <inheritdoc/>
    public abstract void OnGameValueReset();

    /// <inheritdoc/>
    public abstract IEnumerator OnEnterGame();

    /// <inheritdoc/>
    public abstract IEnumerator GamePlay();

    /// <inheritdoc/>
    public abstract void OnLeaveGame();

    /// <inheritdoc/>
    public abstract void OnGameSuccess();

    /// <inheritdoc/>
    public abstract void OnGameLose();

    /// <inheritdoc/>
    public abstract IEnumerator GameResult();

    /// <inheritdoc/>
    public abstract void OnGameEnd();

    /// <inheritdoc/>
    public abstract void OnGameFaild();

    /// <inheritdoc/>
    public abstract IEnumerator OnContinueFlow(ResultHolder<bool> result);

    /// <inheritdoc/>
    public abstract bool IsContinueAvailable { get; }

    /// <inheritdoc/>
    public abstract void OnContinue();

    /// <inheritdoc/>
    public abstract void OnGUI();
}
