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
var dataDir = ArgValue("--data-dir") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "MyGame");

using var folderLock = DataFolderLock.TryAcquire(dataDir, "MyGame");
if (folderLock is null)
{
    Console.Error.WriteLine("MyGame: another copy is running with the data folder " + dataDir);
    return 5;
}

var errors = 0;
EngineSettings settings = headless ? new HeadlessOptions() : new DesktopOptions { Title = "MyGame" };
settings.ProductName = "MyGame";
settings.Identifier = "com.example.mygame";
settings.DataDir = dataDir;
settings.LogSinks = [new ConsoleLogSink { MinimumLevel = LogType.Warning }, new ErrorCounter(() => errors++)];
using IEngineHost host = settings is HeadlessOptions h ? new HeadlessHost(h) : new DesktopHost((DesktopOptions)settings);

DesktopNativePlugin.Register();
AdSetup.Start(new AdUnitIds("mygame-interstitial", ""));
SceneManager.RegisterScene(GameScene.Name, GameScene.Build);
SceneManager.LoadScene(GameScene.Name);

var frames = 0;
while (frameLimit is not { } max || frames < max)
{
    if (autoplay && frames % 20 == 19) Input.TapKey(KeyCode.Space);
    if (shot is { } take && take.Frame == frames + 1) host.RequestScreenshot(take.Path);
    if (!host.Frame() || Application.QuitRequested) break;
    frames++;
}

var rules = ApplicationController.Instance?.gamePlayData as GameRules;
Console.WriteLine($"MyGame: {frames} frames, {rules?.GamesPlayed ?? 0} games, best {PlayerPrefs.GetInt(GameRules.BestKey, 0)}, {errors} errors");
return errors > 0 ? 1 : 0;

string? ArgValue(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
