namespace Engine;

/// <summary>
/// What a desktop game does around its engine, so every game gets it without copying: picks the data folder (the
/// one given, else the platform's, else a private temporary one, see <see cref="DataFolderChoice"/>), holds its
/// lock so one copy plays per folder (see <see cref="DataFolderLock"/>), turns SIGTERM, SIGINT and SIGHUP into a
/// quit at the next frame (see <see cref="StopSignals"/>) and, once the engine is booted, reports what was unusual
/// and probes the folder's storage, clearing temporary files left by a copy that was killed mid-save.
/// <code>
/// using var start = GameStart.Begin("MyGame", dataDirFromCommandLine);
/// if (start.Refusal is { } why) { Console.Error.WriteLine("MyGame: " + why); return start.ExitCode; }
/// settings.DataDir = start.DataDir;   // then open the host
/// start.Booted();                     // logs the notes, probes the storage
/// while (host.Frame() &amp;&amp; !Application.QuitRequested) start.Signals.Apply();
/// return Application.ExitCode;        // 143 after SIGTERM, and so on
/// </code>
/// </summary>
public sealed class GameStart : IDisposable
{
    /// <summary>The exit code of a run refused because another copy holds the data folder.</summary>
    public const int AnotherCopyExitCode = 5;

    /// <summary>The exit code of a run refused because the folder's lock file can neither be used nor moved.</summary>
    public const int LockUnusableExitCode = 1;

    private readonly List<string> warnings = [];
    private DataFolderLock? folderLock;

    private GameStart(string dataDir, StopSignals signals)
    {
        DataDir = dataDir;
        Signals = signals;
    }

    /// <summary>The data folder the run uses (full path).</summary>
    public string DataDir { get; }

    /// <summary>The stop signals of the run; call <see cref="StopSignals.Apply"/> once a frame.</summary>
    public StopSignals Signals { get; }

    /// <summary>The folder's lock, or null when the run was refused.</summary>
    public DataFolderLock? Lock => folderLock;

    /// <summary>Why the run must not start (one line, naming the folder or file and what to do), or null.</summary>
    public string? Refusal { get; private set; }

    /// <summary>The exit code that goes with <see cref="Refusal"/>; 0 when the run may start.</summary>
    public int ExitCode { get; private set; }

    /// <summary>The notes for the player about the folder and its lock, logged by <see cref="Booted"/>.</summary>
    public IReadOnlyList<string> Warnings => warnings;

    /// <summary>
    /// Picks the folder (<paramref name="dataDir"/> when given) and takes its lock. Never throws for a folder
    /// problem: a run that must not start has <see cref="Refusal"/>; a folder that takes no files plays unsaved
    /// with the storage probe's warning. <paramref name="dataDirOption"/> is the game's option naming a folder,
    /// for the texts.
    /// </summary>
    public static GameStart Begin(string productName, string? dataDir, string dataDirOption = "--data-dir")
    {
        string? folderWarning = null;
        if (dataDir is null) (dataDir, folderWarning) = DataFolderChoice.Default(productName, dataDirOption);
        var start = new GameStart(Path.GetFullPath(dataDir), new StopSignals());
        if (folderWarning is not null) start.warnings.Add(folderWarning);
        try
        {
            start.folderLock = DataFolderLock.TryAcquire(start.DataDir, productName);
            if (start.folderLock is null)
            {
                start.Refusal = $"another copy of the game is running with the data folder {start.DataDir}; close it first, or give this one its own folder with {dataDirOption}.";
                start.ExitCode = AnotherCopyExitCode;
            }
            else if (start.folderLock.Warning is { } lockWarning)
            {
                start.warnings.Add(lockWarning);
            }
        }
        catch (DataFolderLockException e)
        {
            start.Refusal = $"{e.Message[..^1]} ({dataDirOption}).";
            start.ExitCode = LockUnusableExitCode;
        }
        return start;
    }

    /// <summary>
    /// Once the engine is booted on <see cref="DataDir"/>: each warning as a note in the log (and on the console's
    /// notes), then the storage probe, which says once when nothing can be saved and removes stale temporary files.
    /// </summary>
    public void Booted()
    {
        foreach (var warning in warnings) Debug.LogNotice(warning);
        PlayerPrefs.ProbeStorage();
    }

    /// <summary>
    /// Ends the start: stops listening for stop signals and lets go of the data folder's lock, so another copy may
    /// use the folder. Call it after the host was disposed (a <c>using</c> around the whole run does).
    /// </summary>
    public void Dispose()
    {
        Signals.Dispose();
        folderLock?.Dispose();
        folderLock = null;
    }
}
