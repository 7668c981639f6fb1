namespace BriskoGames.Ludexa;

/// <summary>
/// A rules base class whose members all do nothing (coroutines end at once, no continue is offered), so a game
/// overrides only what it uses. <see cref="IGamePlayData.GamePlay"/> still has to end the play by calling
/// <c>gamePlayController.SuccessGamePlay()</c>, <c>FailedGamePlay()</c> or <c>QuitGamePlay()</c>: override it.
/// </summary>
public abstract class SimpleGamePlayData : ScriptableObjectGamePlayData
{
    public override void Init()
    {
    }

    public override void OnEnterLobby()
    {
    }

    public override void OnGameValueReset()
    {
    }

    public override IEnumerator OnEnterGame()
    {
        yield break;
    }

    public override IEnumerator GamePlay()
    {
        yield break;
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
        yield break;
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
}
