using System.Diagnostics;

namespace Buzzcut;

/// <summary>Sets the engine up from the command line, opens the first scene and runs frames until the run ends.</summary>
public static class GameRunner
{
    /// <summary>Exit code of a copy that found its data folder in use by another running copy.</summary>
    public const int DataFolderBusyExitCode = 5;

    public static int Run(AppOptions options)
    {
        var dataDir = options.DataDir ?? DefaultDataDir();
        FileLogSink? fileLog = null;
        IEngineHost? host = null;
        var stats = new FrameStats();
        using var health = new RunHealth();
        var uncaught = 0;
        // Out of memory can strike inside any callback, whose guard logs it and goes on; the run must end instead.
        var outOfMemory = false;
        void WatchMemory(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            if (e.Exception is OutOfMemoryException) outOfMemory = true;
        }
        using var folderLock = DataFolderLock.TryAcquire(dataDir);
        if (folderLock is null)
        {
            Console.Error.WriteLine($"Buzzcut: another copy of the game is running with the data folder {Path.GetFullPath(dataDir)}; close it first, or give this one its own folder with --data-dir.");
            return DataFolderBusyExitCode;
        }
        AppDomain.CurrentDomain.FirstChanceException += WatchMemory;
        try
        {
            fileLog = new FileLogSink(Path.Combine(dataDir, "buzzcut.log"));
            ILogSink console = new ConsoleLogSink { MinimumLevel = LogType.Warning };
            ILogSink[] sinks = fileLog.IsOpen ? [console, fileLog] : [console];
            host = GameHost.Create(options, dataDir, sinks);
            PlayerPrefs.ProbeStorage();

            GameContent content;
            try
            {
                content = GameSetup.Configure(options);
            }
            catch (FormatException e)
            {
                // An option that only the content can check, such as a stage number past the last stage.
                Console.Error.WriteLine("Buzzcut: " + e.Message);
                Console.Error.WriteLine(AppOptions.Usage);
                return 2;
            }
            SceneCatalog.RegisterAll(content, options.AutoplaySettings, withDemos: options.Scene is not null);
            var first = options.Scene ?? SceneCatalog.DefaultScene;
            if (!SceneManager.HasScene(first))
            {
                Console.Error.WriteLine($"Buzzcut: unknown scene '{first}'; scenes: {string.Join(", ", SceneManager.RegisteredScenes.Order())}");
                Console.Error.WriteLine(AppOptions.Usage);
                return 2;
            }
            SceneManager.LoadScene(first);
            var tools = new GameObject("RunTools");
            Object.DontDestroyOnLoad(tools);
            tools.AddComponent<ScreenshotKey>();
            if (options.BenchmarkSeconds is { } seconds) tools.AddComponent<BenchmarkRun>().seconds = seconds;

            var shots = options.Screenshots.OrderBy(s => s.Frame).ToList();
            var collections = new int[3];
            var playStreak = 0;
            while (true)
            {
                if (options.Frames is { } max && stats.Frames >= max) break;
                if (options.Levels is { } levels && LevelResultLog.Results.Count >= levels) break;
                if (Application.QuitRequested || outOfMemory) break;
                for (var i = 0; i < shots.Count; i++)
                {
                    if (shots[i].Frame == stats.Frames + 1) host.RequestScreenshot(shots[i].Path);
                }
                var playBefore = PlayProbe.LevelInProgress;
                for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g);
                var before = Stopwatch.GetTimestamp();
                var allocBefore = GC.GetAllocatedBytesForCurrentThread();
                bool alive;
                try
                {
                    alive = host.Frame();
                }
                catch (ContentException)
                {
                    throw;
                }
                catch (Exception e)
                {
                    uncaught++;
                    Debug.LogException(e);
                    alive = true;
                }
                var ms = (Stopwatch.GetTimestamp() - before) * 1000.0 / Stopwatch.Frequency;
                var allocated = GC.GetAllocatedBytesForCurrentThread() - allocBefore;
                if (stats.Frames == 0) stats.FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                for (var g = 0; g < collections.Length; g++) collections[g] = GC.CollectionCount(g) - collections[g];
                playStreak = playBefore && PlayProbe.LevelInProgress ? playStreak + 1 : 0;
                stats.Record(ms, EngineLoop.LastPhaseTimes, allocated, playStreak > PlayProbe.LevelStartFrames, collections);
                if (!alive) break;
            }
            if (outOfMemory && !Application.QuitRequested) Application.Quit(1, "out of memory; the game cannot go on");
            if (!Application.QuitRequested) Application.Quit();
            if (Application.ExitCode != 0)
            {
                Console.Error.WriteLine("Buzzcut: the run stopped: " + (Application.QuitReason ?? $"exit code {Application.ExitCode}"));
                if (options.ReportPath is not null) TryWriteReport(options.ReportPath, stats, Debug.ExceptionCount, health);
                return Application.ExitCode;
            }
            var exceptions = Debug.ExceptionCount;
            if (options.ReportPath is not null && !TryWriteReport(options.ReportPath, stats, exceptions, health)) return 1;
            return exceptions > 0 || uncaught > 0 ? 1 : 0;
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"Buzzcut: bad content in {e.File}: {e.Field}: {e.Problem}");
            return 3;
        }
        catch (OutOfMemoryException)
        {
            Console.Error.WriteLine("Buzzcut: the run stopped: out of memory; the game cannot go on");
            return 1;
        }
        catch (Exception e)
        {
            // The player gets one line; the stack goes to the log file for whoever debugs it.
            fileLog?.Write(LogType.Exception, e.ToString(), null);
            var where = fileLog is { IsOpen: true } ? $" (details in {Path.Combine(dataDir, "buzzcut.log")})" : "";
            Console.Error.WriteLine($"Buzzcut: the run stopped: {e.GetType().Name}: {e.Message}{where}");
            return 1;
        }
        finally
        {
            AppDomain.CurrentDomain.FirstChanceException -= WatchMemory;
            host?.Dispose();
            fileLog?.Dispose();
        }
    }

    private static bool TryWriteReport(string path, FrameStats stats, int exceptions, RunHealth health)
    {
        try
        {
            RunReport.Write(path, stats, exceptions, health);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Buzzcut: could not write the report to {path}: {e.Message}");
            return false;
        }
    }

    private static string DefaultDataDir()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Path.GetTempPath(), "buzzcut-user");
        return Path.Combine(baseDir, "Buzzcut");
    }
}
