namespace Buzzcut;

/// <summary>
/// Every exit code the executable ends with, as its command-line help and the README's table document them. The
/// signal codes are the shell's own (128 + the signal's number), so scripts read them as they always have.
/// </summary>
public static class ExitCodes
{
    public const int Clean = 0;

    /// <summary>An exception was logged, or the run stopped on one.</summary>
    public const int Failed = 1;

    /// <summary>Bad options, printed with the usage line.</summary>
    public const int BadOptions = 2;

    /// <summary>Bad content, with one message naming file and field.</summary>
    public const int BadContent = 3;

    /// <summary>A level could not be built, with one message naming the level and why.</summary>
    public const int LevelNotBuilt = LevelBuildFailure.ExitCode;

    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int DataFolderBusy = GameStart.AnotherCopyExitCode;

    /// <summary>The run ended before its --frames or --levels without the player quitting.</summary>
    public const int EndedEarly = 6;

    /// <summary>SIGHUP: the terminal went away.</summary>
    public const int Hangup = 129;

    /// <summary>SIGINT: Ctrl+C.</summary>
    public const int Interrupted = 130;

    /// <summary>SIGTERM: asked to stop.</summary>
    public const int Terminated = 143;
}
