namespace BriskoGames.Ludexa;

/// <summary>The one object that holds a game's rules; the game-play controller drives it through a game.</summary>
public interface IGamePlayData
{
    GamePlayController gamePlayController { get; set; }

    ApplicationController applicationController { get; set; }

    /// <summary>Once at start-up, before any lifecycle's Init.</summary>
    void Init();

    /// <summary>At every lobby entry, before the lifecycles' OnEnterLobby.</summary>
    void OnEnterLobby();

    /// <summary>At the start of every game, before anything else of it.</summary>
    void OnGameValueReset();

    /// <summary>Run to its end before play starts.</summary>
    IEnumerator OnEnterGame();

    /// <summary>The play itself; it must end by calling SuccessGamePlay, FailedGamePlay or QuitGamePlay.</summary>
    IEnumerator GamePlay();

    void OnLeaveGame();

    void OnGameSuccess();

    void OnGameLose();

    /// <summary>The result presentation, run to its end.</summary>
    IEnumerator GameResult();

    /// <summary>Last call of every game, also after a quit.</summary>
    void OnGameEnd();

    /// <summary>When a failure is reported, before the continue offer.</summary>
    void OnGameFaild();

    /// <summary>The continue offer; sets the holder's result to true when the player continues.</summary>
    IEnumerator OnContinueFlow(ResultHolder<bool> result);

    bool IsContinueAvailable { get; }

    void OnContinue();

    void OnGUI();
}
