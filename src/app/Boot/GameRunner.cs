namespace Buzzcut;

/// <summary>
/// The run from start to end: takes the data folder, opens the log and the host, sets the content and the scenes
/// up, opens the first scene, runs the frames and writes the report. Every failure ends with one clear line.
/// </summary>
public static class GameRunner
{
    public static int Run(AppOptions options)
    {
        var runStartUtc = DateTime.UtcNow;
        var dataDir = options.DataDir ?? DefaultDataDir();
        FileLogSink? fileLog = null;
        IEngineHost? host = null;
        var stats = new FrameStats();
        using var health = new RunHealth();
        using var folderLock = DataFolderLock.TryAcquire(dataDir, GameHost.ProductName);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Buzzcut: another copy of the game is running with the data folder {Path.GetFullPath(dataDir)}; close it first, or give this one its own folder with --data-dir.");
            return ExitCodes.DataFolderBusy;
        }
        try
        {
            fileLog = new FileLogSink(Path.Combine(dataDir, "buzzcut.log"));
            // The terminal is the player's: errors and the notes meant for them. Libraries' notes to their developers
            // go to the log file only, unless --verbose asks for everything here too.
            ILogSink console = new ConsoleLogSink { MinimumLevel = options.Verbose ? LogType.Log : LogType.Error };
            ILogSink[] sinks = fileLog.IsOpen ? [console, fileLog] : [console];
            GameContent? content = null;
            try
            {
                // Reading and checking the content needs the booted engine but not the window, so a window host
                // does it while the window opens.
                host = GameHost.Create(options, dataDir, sinks, () =>
                {
                    PlayerPrefs.ProbeStorage();
                    content = GameSetup.Configure(options);
                });
            }
            catch (FormatException e)
            {
                // An option that only the content can check, such as a stage number past the last stage.
                Console.Error.WriteLine("Buzzcut: " + e.Message);
                Console.Error.WriteLine(AppOptions.Usage);
                return ExitCodes.BadOptions;
            }
            if (OpenFirstScene(options, content!) is { } refused) return refused;
            var uncaught = FrameLoop.Run(host, options, stats);
            return Finish(options, stats, health, uncaught, runStartUtc);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Buzzcut: bad content in {e.File}: {e.Field}: {e.Problem}");
            return ExitCodes.BadContent;
        }
        catch (OutOfMemoryException)
        {
            Console.Error.WriteLine("Buzzcut: the run stopped: out of memory; the game cannot go on");
            return ExitCodes.Failed;
        }
        catch (Exception e)
        {
            // The player gets one line; the stack goes to the log file for whoever debugs it.
            fileLog?.Write(LogType.Exception, e.ToString(), null);
            var where = fileLog is { IsOpen: true } ? $" (details in {Path.Combine(dataDir, "buzzcut.log")})" : "";
            Console.Error.WriteLine($"Buzzcut: the run stopped: {e.GetType().Name}: {e.Message}{where}");
            return ExitCodes.Failed;
        }
        finally
        {
            host?.Dispose();
            fileLog?.Dispose();
        }
    }

    /// <summary>Registers the scenes and opens the first; returns the exit code of an unknown scene, else null.</summary>
    private static int? OpenFirstScene(AppOptions options, GameContent content)
    {
        SceneCatalog.RegisterAll(content, options.AutoplaySettings, withDemos: options.Scene is not null);
        var first = options.Scene ?? SceneCatalog.DefaultScene;
        if (!SceneManager.HasScene(first))
        {
            Console.Error.WriteLine($"Buzzcut: unknown scene '{first}'; scenes: {string.Join(", ", SceneManager.RegisteredScenes.Order())}");
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitCodes.BadOptions;
        }
        SceneManager.LoadScene(first);
        AddRunTools(options);
        return null;
    }

    /// <summary>Ends the run: quits the application, writes the report and picks the exit code.</summary>
    private static int Finish(AppOptions options, FrameStats stats, RunHealth health, int uncaught, DateTime runStartUtc)
    {
        if (!Application.QuitRequested) Application.Quit();
        if (Application.ExitCode != 0)
        {
            Console.Error.WriteLine("Buzzcut: the run stopped: " + (Application.QuitReason ?? $"exit code {Application.ExitCode}"));
            if (options.ReportPath is not null) RunReport.TryWrite(options.ReportPath, stats, Debug.ExceptionCount, health);
            return Application.ExitCode;
        }
        var exceptions = Debug.ExceptionCount;
        var shotsOk = ScreenshotCheck.Verify(options.Screenshots, stats.Frames, options.Headless, runStartUtc, Console.Error);
        if (options.ReportPath is not null && !RunReport.TryWrite(options.ReportPath, stats, exceptions, health)) return ExitCodes.Failed;
        return exceptions > 0 || uncaught > 0 || !shotsOk ? ExitCodes.Failed : ExitCodes.Clean;
    }

    /// <summary>What every run carries beside its scenes: the screenshot key and, with --benchmark, the benchmark.</summary>
    private static void AddRunTools(AppOptions options)
    {
        var tools = new GameObject("RunTools");
        Object.DontDestroyOnLoad(tools);
        tools.AddComponent<ScreenshotKey>();
        if (options.BenchmarkSeconds is { } seconds) tools.AddComponent<BenchmarkRun>().seconds = seconds;
    }

    private static string DefaultDataDir()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "buzzcut-user");
        return Path.Combine(baseDir, "Buzzcut");
    }
}
