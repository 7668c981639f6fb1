using BriskoGames.Ludexa;

namespace AppFramework.Tests.Fakes;

/// <summary>
/// A two-level game: the tool moves forward until it reaches the goal (a win) or, on odd levels, an obstacle
/// (a loss). A win advances the level; each result lasts half a second; after two levels the lobby stays.
/// </summary>
internal sealed class DemoRules : ScriptableObjectGamePlayData
{
    public const float Speed = 2f;
    public const float Goal = 1f;
    public const float Obstacle = 0.5f;

    public readonly List<(int level, bool won)> results = new();
    public int level;
    public float position;

    [Inject] private DemoHud? hud;

    public override bool IsContinueAvailable => false;

    public override void Init() => level = 0;

    public override void OnEnterLobby()
    {
        if (results.Count < 2) applicationController.StartGame();
    }

    public override void OnGameValueReset() => position = 0f;

    public override IEnumerator OnEnterGame()
    {
        yield return Executor.Sleep(0.1f);
    }

    public override IEnumerator GamePlay()
    {
        var inner = new Executor();
        inner.Add(Move());
        while (true)
        {
            inner.Resume(Executor.CurrentDelta);
            if (position >= Goal)
            {
                level++;
                gamePlayController.SuccessGamePlay();
                yield break;
            }
            if (level % 2 == 1 && position >= Obstacle)
            {
                gamePlayController.FailedGamePlay();
                yield break;
            }
            hud?.Show(position / Goal);
            yield return null;
        }
    }

    public override void OnLeaveGame()
    {
    }

    public override void OnGameSuccess() => results.Add((level - 1, true));

    public override void OnGameLose() => results.Add((level, false));

    public override IEnumerator GameResult()
    {
        yield return Executor.Sleep(0.5f);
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

    public override void OnContinue()
    {
    }

    public override void OnGUI()
    {
    }

    private IEnumerator Move()
    {
        while (true)
        {
            position += Speed * Executor.CurrentDelta;
            yield return null;
        }
    }
}

/// <summary>The demo's progress display: a scene lifecycle that the rules receive by injection.</summary>
internal sealed class DemoHud : MonoBehaviourLifeCycle
{
    public float progress;
    public int gameFrames;

    public override void Init()
    {
    }

    public override void OnGamePlayUpdate() => gameFrames++;

    public void Show(float value) => progress = value;
}
