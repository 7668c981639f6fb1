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
        // The behaviours' message tables are found by reflection and compiled; a worker does it while the data folder,
        // the engine, the content and the window open, instead of the first scene's build.
        _ = Task.Run(PrepareMessages);
        // The data folder, its lock and the stop signals come from the engine's start-up, as for any game on it.
        using var start = GameStart.Begin(GameHost.ProductName, options.DataDir);
        var dataDir = start.DataDir;
        var signals = start.Signals;
        FileLogSink? fileLog = null;
        IEngineHost? host = null;
        var stats = new FrameStats();
        using var health = new RunHealth();
        var ending = new RunEnding(options.ReportPath, stats, health);
        signals.Stuck = (code, name) => ending.EndNow(code, $"{name} received", Application.QuitRequested
            ? $"The run did not finish closing within {StopSignals.DefaultGrace.TotalSeconds:0} s of {name}; it ends now."
            : $"Stopped by {name}, but the game did not reach its next frame within {StopSignals.DefaultGrace.TotalSeconds:0} s; saving and closing without it.");
        if (start.Refusal is { } refusal)
        {
            Console.Error.WriteLine("Buzzcut: " + refusal);
            return start.ExitCode;
        }
        try
        {
            fileLog = new FileLogSink(Path.Combine(dataDir, "buzzcut.log"));
            ending.FileLog = fileLog;
            // The terminal is the player's: errors and the notes meant for them. Libraries' notes to their developers
            // go to the log file only, unless --verbose asks for everything here too.
            ILogSink console = new ConsoleLogSink { MinimumLevel = options.Verbose ? LogType.Log : LogType.Error };
            if (options.BenchmarkSeconds is not null) console = new BenchmarkConsole(console);
            ILogSink[] sinks = fileLog.IsOpen ? [console, fileLog] : [console];
            GameContent? content = null;
            try
            {
                // Reading and checking the content needs the booted engine but not the window, so a window host
                // does it while the window opens.
                host = GameHost.Create(options, dataDir, sinks, () =>
                {
                    start.Booted();
                    content = GameSetup.Configure(options);
                }, () => ending.EndNow(ExitCodes.Failed, DisplayLostReason, "The connection to the display was lost; saving and closing."));
            }
            catch (FormatException e)
            {
                // An option that only the content can check, such as a stage number past the last stage.
                Console.Error.WriteLine("Buzzcut: " + e.Message);
                Console.Error.WriteLine(AppOptions.Usage);
                return ExitCodes.BadOptions;
            }
            health.Watch();
            if (OpenFirstScene(options, content!) is { } refused) return refused;
            var uncaught = FrameLoop.Run(host, options, stats, signals);
            return Finish(options, stats, ending, uncaught, runStartUtc);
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

    private static void PrepareMessages() => MonoBehaviour.PrepareMessages(
        typeof(Engine.Canvas).Assembly, typeof(BriskoGames.JuicyText).Assembly, typeof(BriskoGames.Ludexa.ApplicationController).Assembly,
        typeof(BriskoGames.Vistelle.ViewElement).Assembly, typeof(BriskoGames.AdFactory).Assembly,
        typeof(Brisko.Kit.UiKit).Assembly, typeof(HairObject).Assembly, typeof(UI_PlayContainer).Assembly, typeof(GameRunner).Assembly);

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

    /// <summary>The quit reason of a run whose display went away under it.</summary>
    public const string DisplayLostReason = "the connection to the display was lost";

    /// <summary>Ends the run: quits the application, writes the report and picks the exit code.</summary>
    private static int Finish(AppOptions options, FrameStats stats, RunEnding ending, int uncaught, DateTime runStartUtc)
    {
        if (!Application.QuitRequested) Application.Quit();
        // The report comes before the closing line: what is kept must not wait on what is only said.
        if (Application.ExitCode != 0)
        {
            ending.WriteReport();
            ending.SayClosing("Buzzcut: the run stopped: " + (Application.QuitReason ?? $"exit code {Application.ExitCode}"));
            return Application.ExitCode;
        }
        if (EndedEarly(options, stats.Frames) is { } early)
        {
            ending.WriteReport();
            ending.SayClosing("Buzzcut: " + early);
            return ExitCodes.EndedEarly;
        }
        var exceptions = Debug.ExceptionCount;
        var reportOk = ending.WriteReport();
        var shotsOk = ScreenshotCheck.Verify(options.Screenshots, stats.Frames, options.Headless, runStartUtc, Console.Error);
        if (!reportOk) return ExitCodes.Failed;
        return exceptions > 0 || uncaught > 0 || !shotsOk ? ExitCodes.Failed : ExitCodes.Clean;
    }

    /// <summary>
    /// Why a run that was given --frames or --levels ended before reaching them, or null when it reached one, the
    /// player quit (the window closed, or Quit chosen in the menu by a person rather than the bot) or the benchmark
    /// ended it. A run cut short by anything else must not look like a clean one to whoever scripted it.
    /// </summary>
    public static string? EndedEarly(AppOptions options, int frames)
    {
        var levels = LevelResultLog.Results.Count;
        if (options.Frames is null && options.Levels is null) return null;
        if (options.Frames is { } maxFrames && frames >= maxFrames) return null;
        if (options.Levels is { } maxLevels && levels >= maxLevels) return null;
        var reason = Application.QuitReason;
        if (reason is Engine.Desktop.DesktopHost.WindowClosedReason or BenchmarkRun.DoneReason) return null;
        if (reason is UI_PauseMenu.QuitChosenReason && !options.Autoplay) return null;
        var limits = string.Join(" and ", new[]
        {
            options.Frames is { } f ? $"--frames {f}" : null,
            options.Levels is { } l ? $"--levels {l}" : null,
        }.OfType<string>());
        var why = reason is UI_PauseMenu.QuitChosenReason ? "the bot chose Quit in the pause menu" : reason ?? "the game quit by itself";
        return $"the run ended early, after {frames} frames and {levels} levels, before its {limits}: {why}";
    }

    /// <summary>What every run carries beside its scenes: the screenshot key and, with --benchmark, the benchmark.</summary>
    private static void AddRunTools(AppOptions options)
    {
        var tools = new GameObject("RunTools");
        Object.DontDestroyOnLoad(tools);
        tools.AddComponent<ScreenshotKey>();
        if (options.BenchmarkSeconds is { } seconds) tools.AddComponent<BenchmarkRun>().seconds = seconds;
    }
}
