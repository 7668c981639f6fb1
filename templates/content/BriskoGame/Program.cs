using BriskoGames;
using BriskoGames.Ludexa;
using Engine.Desktop;
using MyGame;

// dotnet run                         a window
// dotnet run -- --headless --frames N   N frames without a window (add --autoplay to press Space now and then)
// dotnet run -- --screenshot shot.png@120   saves frame 120 of the window
var headless = args.Contains("--headless");
var autoplay = args.Contains("--autoplay");
var frameLimit = ArgValue("--frames") is { } f && int.TryParse(f, out var n) && n > 0 ? n : (int?)null;
var shot = ArgValue("--screenshot") is { } s && s.LastIndexOf('@') is > 0 and var at && int.TryParse(s[(at + 1)..], out var shotFrame)
    ? (Path: s[..at], Frame: shotFrame)
    : ((string Path, int Frame)?)null;

// The data folder (--data-dir, else the platform's, else a private temporary one), its lock (one copy per folder)
// and the stop signals (Ctrl+C, SIGTERM, SIGHUP end the run as a quit does): the engine's start-up, not ours to copy.
using var start = GameStart.Begin("MyGame", ArgValue("--data-dir"));
if (start.Refusal is { } refusal)
{
    Console.Error.WriteLine("MyGame: " + refusal);
    return start.ExitCode;
}

var errors = 0;
EngineSettings settings = headless ? new HeadlessOptions() : new DesktopOptions { Title = "MyGame" };
settings.ProductName = "MyGame";
settings.Identifier = "com.example.mygame";
settings.DataDir = start.DataDir;
settings.LogSinks = [new ConsoleLogSink { MinimumLevel = LogType.Warning }, new ErrorCounter(() => errors++)];
using IEngineHost host = settings is HeadlessOptions h ? new HeadlessHost(h) : new DesktopHost((DesktopOptions)settings);
// Says what was unusual about the folder, and checks it takes writes (clearing files a killed save left behind).
start.Booted();

DesktopNativePlugin.Register();
AdSetup.Start(new AdUnitIds("mygame-interstitial", ""));
SceneManager.RegisterScene(GameScene.Name, GameScene.Build);
SceneManager.LoadScene(GameScene.Name);

var frames = 0;
while (frameLimit is not { } max || frames < max)
{
    if (autoplay && frames % 20 == 19) Input.TapKey(KeyCode.Space);
    if (shot is { } take && take.Frame == frames + 1) host.RequestScreenshot(take.Path);
    start.Signals.Apply();
    if (!host.Frame() || Application.QuitRequested) break;
    frames++;
}

var rules = ApplicationController.Instance?.gamePlayData as GameRules;
Console.WriteLine($"MyGame: {frames} frames, {rules?.GamesPlayed ?? 0} games, best {PlayerPrefs.GetInt(GameRules.BestKey, 0)}, {errors} errors");
return Application.ExitCode != 0 ? Application.ExitCode : errors > 0 ? 1 : 0;

string? ArgValue(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
