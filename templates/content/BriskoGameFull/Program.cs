using Brisko.Kit;
using BriskoGames;
using BriskoGames.Ludexa;
using Engine.Desktop;
using MyGame;

// dotnet run                                    a window
// dotnet run -- --headless --frames N            N frames without a window (add --autoplay for the bot)
// dotnet run -- --screenshot shot.png@120        saves frame 120 of the window
const string Name = GameScene.Title;
const string Usage = "usage: " + Name + " [--headless] [--frames N] [--autoplay] [--data-dir DIR] [--screenshot PATH@FRAME] [--verbose]";

if (args.Contains("--help") || args.Contains("-h"))
{
    Console.WriteLine(Usage);
    return 0;
}
var known = new[] { "--headless", "--autoplay", "--verbose", "--frames", "--data-dir", "--screenshot" };
var valued = new[] { "--frames", "--data-dir", "--screenshot" };
for (var i = 0; i < args.Length; i++)
{
    var problem = !known.Contains(args[i]) ? "unknown option " + args[i]
        : valued.Contains(args[i]) && ++i >= args.Length ? args[^1] + " needs a value" : null;
    if (problem is null) continue;
    Console.Error.WriteLine($"{Name}: {problem}");
    Console.Error.WriteLine(Usage);
    return 2;
}
var headless = args.Contains("--headless");
var autoplay = args.Contains("--autoplay");
var frameLimit = ArgValue("--frames") is { } f && int.TryParse(f, out var n) && n > 0 ? n : (int?)null;
var shot = ArgValue("--screenshot") is { } s && s.LastIndexOf('@') is > 0 and var at && int.TryParse(s[(at + 1)..], out var shotFrame)
    ? (Path: s[..at], Frame: shotFrame)
    : ((string Path, int Frame)?)null;

// The data folder (--data-dir, else the platform's, else a private temporary one), its lock (one copy per folder)
// and the stop signals (Ctrl+C, SIGTERM, SIGHUP end the run as a quit does): the engine's start-up, not ours to copy.
using var start = GameStart.Begin(Name, ArgValue("--data-dir"));
if (start.Refusal is { } refusal)
{
    Console.Error.WriteLine($"{Name}: {refusal}");
    return start.ExitCode;
}
var dataDir = start.DataDir;

// The console shows errors and the notes meant for the player; the log file has every line.
var errors = 0;
using var log = new FileLogSink(Path.Combine(dataDir, Name.ToLowerInvariant() + ".log"));
EngineSettings settings = headless ? new HeadlessOptions() : new DesktopOptions { Title = Name };
settings.ProductName = Name;
settings.Identifier = "com.example." + Name.ToLowerInvariant();
settings.DataDir = dataDir;
settings.LogSinks = [new ConsoleLogSink { MinimumLevel = args.Contains("--verbose") ? LogType.Log : LogType.Error }, log, new ErrorCounter(() => errors++)];
using var host = OpenHost(settings);
if (host is null) return 1;
// Says what was unusual about the folder, and checks it takes writes (clearing files a killed save left behind).
start.Booted();

DesktopNativePlugin.Register();
// Ads as a phone would show them, with the "Loading" overlay page around each.
AdSetup.Start(new AdUnitIds(Name.ToLowerInvariant() + "-interstitial", ""), new PageLoadingOverlay(Pages.Loading));
SceneManager.RegisterScene(GameScene.Name, GameScene.Build);
SceneManager.LoadScene(GameScene.Name);

// Frames are counted by the engine: the bot's tap on a button runs two of them (press, release).
var bot = autoplay ? new Bot() : null;
while (frameLimit is not { } max || Time.frameCount < max)
{
    var next = Time.frameCount + 1;
    var room = (frameLimit is not { } limit || next + 1 <= limit) && (shot is not { } due || due.Frame < next || due.Frame > next + 1);
    if (bot is not null && room && ApplicationController.Instance?.gamePlayData is GameRules playing
        && bot.Next(playing) is { } caption && LiveButtons.Press(host, caption))
    {
        if (Application.QuitRequested) break;
        continue;
    }
    if (shot is { } take && take.Frame == next) host.RequestScreenshot(take.Path);
    start.Signals.Apply();
    if (!host.Frame() || Application.QuitRequested) break;
}

var rules = ApplicationController.Instance?.gamePlayData as GameRules;
Console.WriteLine($"{Name}: {Time.frameCount} frames, {rules?.GamesPlayed ?? 0} games, best {PlayerPrefs.GetInt(GameRules.BestKey, 0)}, {rules?.Interstitials ?? 0} interstitials, {errors} errors");
return Application.ExitCode != 0 ? Application.ExitCode : errors > 0 ? 1 : 0;

IEngineHost? OpenHost(EngineSettings chosen)
{
    try
    {
        return chosen is HeadlessOptions h ? new HeadlessHost(h) : new DesktopHost((DesktopOptions)chosen);
    }
    catch (InvalidOperationException e)
    {
        // No display: the message says how to run without one (see the README).
        Console.Error.WriteLine($"{Name}: {e.Message}");
        return null;
    }
}

string? ArgValue(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
