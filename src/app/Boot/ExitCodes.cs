namespace Buzzcut;

/// <summary>Every exit code the executable ends with, as its command-line help documents them.</summary>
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
    public const int DataFolderBusy = 5;
}
