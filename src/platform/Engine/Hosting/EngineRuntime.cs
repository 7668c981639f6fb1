namespace Engine;

/// <summary>
/// The one start-up and shutdown of the engine, shared by every host: drops everything the last run left,
/// then sets the data folder, content, identity, screen, random seed and clock from the settings.
/// </summary>
public sealed class EngineRuntime
{
    private readonly string? tempDir;

    private EngineRuntime(EngineSettings settings, string dataDir, string? tempDir)
    {
        Settings = settings;
        DataDir = dataDir;
        this.tempDir = tempDir;
    }

    public EngineSettings Settings { get; }

    /// <summary>The data folder in use (the given one, or the temporary one made for this run).</summary>
    public string DataDir { get; }

    /// <summary>Resets the engine and starts it from <paramref name="settings"/>.</summary>
    public static EngineRuntime Boot(EngineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        EngineLoop.Reset();
        Application.Reset();
        Screen.Reset();
        Debug.ClearSinks();
        Debug.ResetCounters();
        foreach (var sink in settings.LogSinks) Debug.AddSink(sink);

        string? tempDir = null;
        var dataDir = settings.DataDir;
        if (dataDir is null)
        {
            tempDir = dataDir = Path.Combine(Path.GetTempPath(), "engine-run-" + Guid.NewGuid().ToString("N"));
        }
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game still plays; the settings store warns once that progress will not be saved.
        }

        Application.persistentDataPath = dataDir;
        if (settings.ContentPath is not null) Application.contentPath = Path.GetFullPath(settings.ContentPath);
        Application.productName = settings.ProductName;
        Application.identifier = settings.Identifier;
        Application.version = settings.Version;
        Application.isOnline = settings.Online;
        Application.targetFrameRate = settings.TargetFrameRate;
        PlayerPrefs.Reload();
        Screen.width = settings.Width;
        Screen.height = settings.Height;
        Screen.SetSafeAreaFractions(settings.SafeArea);
        Random.InitState(settings.Seed);
        if (settings.RealClock) Clock.UseSystemClock();
        else Clock.UseVirtualClock();
        return new EngineRuntime(settings, dataDir, tempDir);
    }

    /// <summary>Drops the run's scenes and state, detaches its log sinks and deletes its temporary folder.</summary>
    public void Shutdown()
    {
        EngineLoop.Reset();
        foreach (var sink in Settings.LogSinks) Debug.RemoveSink(sink);
        Clock.UseSystemClock();
        PlayerPrefs.Reload();
        if (tempDir is null) return;
        try
        {
            Directory.Delete(tempDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still open elsewhere; the temporary folder is left for the system to clean.
        }
    }
}
