namespace BriskoGames.Ludexa;

/// <summary>The one object that holds a game's rules; the game-play controller drives it through a game.</summary>
public interface IGamePlayData
{
    /// <summary>The controller that runs games; set by injection at start-up, before <see cref="Init"/>. Call its SuccessGamePlay, FailedGamePlay, QuitGamePlay, EnterPause and ResumePause.</summary>
    GamePlayController gamePlayController { get; set; }

    /// <summary>The application controller; set by injection at start-up, before <see cref="Init"/>. Call its StartGame from the lobby.</summary>
    ApplicationController applicationController { get; set; }

    /// <summary>Once at start-up, before any lifecycle's Init.</summary>
    void Init();

    /// <summary>At every lobby entry, before the lifecycles' OnEnterLobby.</summary>
    void OnEnterLobby();

    /// <summary>At the start of every game, before anything else of it.</summary>
    void OnGameValueReset();

    /// <summary>Run to its end, one step per frame, before play starts (a count-in, a level build spread over frames).</summary>
    IEnumerator OnEnterGame();

    /// <summary>
    /// The play itself, resumed once per frame (engine Update phase, scaled delta) while the game is neither paused
    /// (<see cref="GamePlayController.EnterPause"/>, or a failure's flow) nor in a continue offer: while paused it is
    /// suspended where it yielded and carries on after the resume. It must end play by calling
    /// <see cref="GamePlayController.SuccessGamePlay"/>, <see cref="GamePlayController.FailedGamePlay"/> or
    /// <see cref="GamePlayController.QuitGamePlay"/>; a routine that ends without one logs an error every frame.
    /// </summary>
    IEnumerator GamePlay();

    /// <summary>When play has ended (win, loss or quit), before the outcome calls.</summary>
    void OnLeaveGame();

    /// <summary>After OnLeaveGame when the game was won, before GameResult.</summary>
    void OnGameSuccess();

    /// <summary>After OnLeaveGame when the game was lost (no continue taken), before GameResult.</summary>
    void OnGameLose();

    /// <summary>The result presentation, run to its end one step per frame after the outcome calls; the game ends (OnGameEnd) when it does. Not run after a quit.</summary>
    IEnumerator GameResult();

    /// <summary>Last call of every game, also after a quit.</summary>
    void OnGameEnd();

    /// <summary>When a failure is reported, before the continue offer.</summary>
    void OnGameFaild();

    /// <summary>
    /// The continue offer, run while play is held; set <c>result.result</c> to true when the player continues (play
    /// then resumes after <see cref="OnContinue"/>), leave it false to end the game as lost.
    /// </summary>
    IEnumerator OnContinueFlow(ResultHolder<bool> result);

    /// <summary>Read once per failure: when true and no continue was taken in this game, <see cref="OnContinueFlow"/> is offered.</summary>
    bool IsContinueAvailable { get; }

    /// <summary>When the player took the continue offer, before play resumes.</summary>
    void OnContinue();

    /// <summary>Each GUI pass of the controller (once per frame from the desktop host; never headless), once start-up is done.</summary>
    void OnGUI();
}
