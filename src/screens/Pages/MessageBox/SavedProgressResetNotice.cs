using BriskoGames.Ludexa;

/// <summary>
/// Tells the player, once the first level after start is running, that the stored settings could not be read
/// and were reset (the engine set the damaged file aside). The game stays paused under the message until OK.
/// </summary>
public class SavedProgressResetNotice : MonoBehaviourLifeCycle
{
    public const string MessageTerm = "MessageBox/SavedProgressReset";
    public const string OkTerm = "Common/OK";

    private bool checkedThisRun;

    [Inject]
    public GamePlayController? gamePlayController { get; set; }

    /// <summary>The notice is up and holds the game paused.</summary>
    public bool IsShowing { get; private set; }

    public override void Init()
    {
    }

    public override void OnGamePlayUpdate()
    {
        if (checkedThisRun) return;
        var controller = gamePlayController;
        // Only once the level itself runs, so the notice sits over the level and not over its page change.
        if (controller is null || !controller.isGaming) return;
        checkedThisRun = true;
        if (!PlayerPrefs.WasReset) return;
        var shown = UI_MessageBox.Show("", MessageTerm, [new BtnWrapper(OkTerm, OnOk)], null, BtnLayout.Horizon);
        // Without a box to answer, pausing would freeze the game for good.
        if (shown is null) return;
        IsShowing = true;
        controller.EnterPause();
    }

    private void OnOk()
    {
        if (!IsShowing) return;
        IsShowing = false;
        gamePlayController?.ResumePause();
    }
}
