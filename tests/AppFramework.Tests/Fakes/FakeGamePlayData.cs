/*
 * Stands in for real game rules: it logs each callback to CallLog and lets a test replace the
 * enter, play and result routines through delegates. OnEnterLobby starts games until gamesToStart
 * is reached, and the controller then calls the remaining overrides. Set the fields before the
 * application starts, since Init and the first lobby read them.
 */
using BriskoGames.Ludexa;

namespace AppFramework.Tests.Fakes;

/// <summary>
/// Game-play data whose routines are scripted by the test. Defaults: starts one game from the lobby, plays
/// one frame and reports success, shows a one-frame result, offers no continue.
/// </summary>
internal sealed class FakeGamePlayData : ScriptableObjectGamePlayData
{
    public int gamesToStart = 1;
    /// <summary>
    /// Each delegate receives this object so that a routine can reach gamePlayController; null
    /// selects the default routine.
    /// </summary>
    public Func<FakeGamePlayData, IEnumerator>? enterGame;
    public Func<FakeGamePlayData, IEnumerator>? play;
    public Func<FakeGamePlayData, IEnumerator>? result;
    public bool continueAvailable;
    public bool acceptContinue;
    public int continueFrames = 2;
    public Action<FakeGamePlayData>? onInit;

    /// <summary>
    /// Never reset, so gamesToStart limits the whole life of the object, not one lobby visit.
    /// </summary>
    private int gamesStarted;

    public override bool IsContinueAvailable => continueAvailable;

    public override void Init()
    {
        CallLog.Add("data.Init");
        onInit?.Invoke(this);
    }

    public override void OnEnterLobby()
    {
        CallLog.Add("data.OnEnterLobby");
        if (gamesStarted >= gamesToStart) return;
        gamesStarted++;
        applicationController.StartGame();
    }

    public override void OnGameValueReset() => CallLog.Add("data.OnGameValueReset");

    /// <summary>
    /// Not an iterator, so the entry is logged at the call, unlike GamePlay and GameResult.
    /// </summary>
    public override IEnumerator OnEnterGame()
    {
        CallLog.Add("data.OnEnterGame");
        return enterGame?.Invoke(this) ?? Empty();
    }

    /// <summary>
    /// The delegate is invoked at once to create the body, but neither the log entry nor the body
    /// runs before the first resume.
    /// </summary>
    public override IEnumerator GamePlay() => Logged("data.GamePlay", play?.Invoke(this) ?? SucceedNextFrame());

    public override void OnLeaveGame() => CallLog.Add("data.OnLeaveGame");

    public override void OnGameSuccess() => CallLog.Add("data.OnGameSuccess");

    public override void OnGameLose() => CallLog.Add("data.OnGameLose");

    public override IEnumerator GameResult() => Logged("data.GameResult", result?.Invoke(this) ?? OneFrame());

    public override void OnGameEnd() => CallLog.Add("data.OnGameEnd");

    public override void OnGameFaild() => CallLog.Add("data.OnGameFaild");

    /// <summary>
    /// As an iterator it logs on its first resume. Without acceptContinue the holder is left
    /// untouched, and zero continueFrames finishes in that same resume.
    /// </summary>
    public override IEnumerator OnContinueFlow(ResultHolder<bool> holder)
    {
        CallLog.Add("data.OnContinueFlow");
        for (var i = 0; i < continueFrames; i++) yield return null;
        if (acceptContinue) holder.result = true;
    }

    public override void OnContinue() => CallLog.Add("data.OnContinue");

    public override void OnGUI() => CallLog.Add("data.OnGUI");

    // Logs when the routine first runs, not when it is created, so "never resumed" is visible.
    private static IEnumerator Logged(string entry, IEnumerator body)
    {
        CallLog.Add(entry);
        // Yields the body as a nested routine, leaving the runner to drive it to its end.
        yield return body;
    }

    private IEnumerator SucceedNextFrame()
    {
        yield return null;
        gamePlayController.SuccessGamePlay();
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }

    /// <summary>
    /// Ends on its first resume, so entering the game adds no wait of its own.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }
}
