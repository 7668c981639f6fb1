namespace BriskoGames.Ludexa;

/// <summary>
/// A rules base class whose members all do nothing (coroutines end at once, no continue is offered), so a game
/// overrides only what it uses. <see cref="IGamePlayData.GamePlay"/> still has to end the play by calling
/// <c>gamePlayController.SuccessGamePlay()</c>, <c>FailedGamePlay()</c> or <c>QuitGamePlay()</c>: override it.
/// </summary>
public abstract class SimpleGamePlayData : ScriptableObjectGamePlayData
{
    /// <summary>Does nothing. Override for one-time set-up (once at start-up, injected members already set).</summary>
    public override void Init()
    {
    }

    /// <summary>Does nothing. Override to show the lobby or start page (at every lobby entry).</summary>
    public override void OnEnterLobby()
    {
    }

    /// <summary>Does nothing. Override to reset per-game values (first call of every game).</summary>
    public override void OnGameValueReset()
    {
    }

    /// <summary>Ends at once. Override to build the level or count in before play (runs to its end before play starts).</summary>
    public override IEnumerator OnEnterGame()
    {
        yield break;
    }

    /// <summary>Ends at once, which is a fault: override it, and end play with SuccessGamePlay, FailedGamePlay or QuitGamePlay. Resumed once per frame while not paused.</summary>
    public override IEnumerator GamePlay()
    {
        yield break;
    }

    /// <summary>Does nothing. Called when play has ended, before the outcome calls.</summary>
    public override void OnLeaveGame()
    {
    }

    /// <summary>Does nothing. Called when the game was won.</summary>
    public override void OnGameSuccess()
    {
    }

    /// <summary>Does nothing. Called when the game was lost.</summary>
    public override void OnGameLose()
    {
    }

    /// <summary>Ends at once. Override to show the result (runs to its end after the outcome calls).</summary>
    public override IEnumerator GameResult()
    {
        yield break;
    }

    /// <summary>Does nothing. Last call of every game, also after a quit.</summary>
    public override void OnGameEnd()
    {
    }

    /// <summary>Does nothing. Called when a failure is reported, before any continue offer.</summary>
    public override void OnGameFaild()
    {
    }

    /// <summary>Ends at once, leaving the result false (no continue).</summary>
    public override IEnumerator OnContinueFlow(ResultHolder<bool> result)
    {
        yield break;
    }

    /// <summary>False: no continue is offered unless overridden.</summary>
    public override bool IsContinueAvailable => false;

    /// <summary>Does nothing. Called when the player took the continue offer.</summary>
    public override void OnContinue()
    {
    }

    /// <summary>Does nothing. Each GUI pass of the controller.</summary>
    public override void OnGUI()
    {
    }
}
