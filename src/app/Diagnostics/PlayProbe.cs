using BriskoGames.Ludexa;

namespace Buzzcut;

/// <summary>Tells whether a level is being played, so the report can single out the frames of steady play.</summary>
public static class PlayProbe
{
    /// <summary>
    /// The first frames of a level still set it up (its routines, the bot's reading of the stage, first contacts
    /// growing the physics tables); steady play is counted from the frame after these.
    /// </summary>
    public const int LevelStartFrames = 10;

    /// <summary>
    /// True while the current level's outcome is still open and the level runs: a paused game (the pause menu, a
    /// lost window focus) is not play, so its frames never count as steady play.
    /// </summary>
    public static bool LevelInProgress
    {
        get
        {
            var app = ApplicationController.Instance;
            if (!Object.IsAlive(app)) return false;
            var controller = app.GetGamePlayController();
            if (controller is null || controller.isPause || Time.timeScale <= 0f) return false;
            var data = controller.GetGamePlayData<MainGamePlayData>();
            return data is not null && data.CurrentStageController is not null
                && data.gameProgressState == MainGamePlayData.GameProgressState.InProgress;
        }
    }
}
