/// <summary>
/// Stops the run when a level cannot be built: without its stage the level could never end, so the game quits
/// with exit code <see cref="ExitCode"/> and one message naming the level and why.
/// </summary>
public static class LevelBuildFailure
{
    /// <summary>Exit code of a run that stopped because a level could not be built.</summary>
    public const int ExitCode = 4;

    /// <summary>Quits with the message, logs the stack, and puts the half-built <paramref name="stage"/> away.</summary>
    public static void Stop(string levelName, Exception e, StageController? stage)
    {
        var message = e.GetBaseException() is OutOfMemoryException
            ? $"level {levelName} could not be built: out of memory"
            : $"level {levelName} could not be built: {e.GetType().Name}: {e.Message}";
        Application.Quit(ExitCode, message);
        try
        {
            Debug.LogError("[MainGamePlayData] " + message);
            // The stack is for whoever debugs it: the log file keeps information lines, the console shows warnings up.
            Debug.Log("[MainGamePlayData] " + e);
            // Out of memory, putting tens of thousands of hairs back into the pool would itself need memory.
            if (stage != null && e.GetBaseException() is not OutOfMemoryException) stage.DestroyStage();
        }
        catch (OutOfMemoryException)
        {
            // The run is already stopping with its message; what is left goes with the process.
        }
    }
}
