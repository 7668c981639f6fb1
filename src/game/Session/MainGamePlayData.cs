using BriskoGames.Ludexa;

/// <summary>The game's rules: level counter, hearts, score, steering, forward motion, win and loss, results.</summary>
public class MainGamePlayData : ScriptableObjectGamePlayData
{
    public enum GameProgressState
    {
        InProgress = 0,
        Victory = 1,
        Defeat = 2,
    }

    public const int PLAYER_GAMEOBJECT_LAYER = 10;

    public GameProgressState gameProgressState;
    public int currentScore;
    public int maximumScore;
    public bool resultEnd;

    public void SetScore(int _score) => currentScore = _score;

    public void ResultComplete()
    {
        resultEnd = true;
        GC.Collect();
    }

    public override void Init()
    {
    }

    public override void OnEnterLobby()
    {
    }

    public override void OnGameValueReset() => resultEnd = false;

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
