using Brisko.Kit;
using System.Text.Json;
using BriskoGames;
using BriskoGames.Ludexa;
using Engine.Desktop;
using JumpBox;

// A square jumps the boxes: the second game on our libraries, built from their packages alone.
JumpOptions options;
try
{
    options = JumpOptions.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine("JumpBox: " + e.Message);
    Console.Error.WriteLine(JumpOptions.Usage);
    return 2;
}

var dataDir = options.DataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "JumpBox");
using var folderLock = DataFolderLock.TryAcquire(dataDir, "JumpBox");
if (folderLock is null)
{
    Console.Error.WriteLine("JumpBox: another copy is running with the data folder " + dataDir);
    return 5;
}

var errors = new ErrorCount();
EngineSettings settings = options.Headless ? new HeadlessOptions() : new DesktopOptions { Title = "Jump Box" };
settings.ProductName = "JumpBox";
settings.Identifier = "com.example.jumpbox";
settings.DataDir = dataDir;
settings.LogSinks = [new ConsoleLogSink { MinimumLevel = LogType.Warning }, errors];
using IEngineHost host = settings is HeadlessOptions headless ? new HeadlessHost(headless) : new DesktopHost((DesktopOptions)settings);

// The platform services a phone would have: the device plugin, and ads with a loading overlay around each.
DesktopNativePlugin.Register();
AdSetup.Start(new AdUnitIds("jumpbox-interstitial", ""), new PageLoadingOverlay(JumpPages.Loading));
SceneManager.RegisterScene(JumpScene.Name, JumpScene.Build);
SceneManager.LoadScene(JumpScene.Name);

var bot = options.Autoplay is { } boxes ? new JumpBot(boxes) : null;
var frames = 0;
while (options.Frames is not { } max || frames < max)
{
    var press = options.Presses.Contains(frames + 1);
    if (bot is not null && ApplicationController.Instance is { IsInit: true } app && app.gamePlayData is JumpRules playing)
    {
        press |= bot.Press(playing, app);
    }
    if (press) Input.TapKey(KeyCode.Space);
    if (options.Screenshot is { } shot && shot.Frame == frames + 1) host.RequestScreenshot(shot.Path);
    if (!host.Frame() || Application.QuitRequested) break;
    frames++;
}

var rules = ApplicationController.Instance?.gamePlayData as JumpRules;
if (options.ReportPath is { } reportPath)
{
    var report = new Dictionary<string, object?>
    {
        ["frames"] = frames,
        ["games_played"] = rules?.Scores.Count ?? 0,
        ["scores"] = rules?.Scores ?? [],
        ["best_score"] = PlayerPrefs.GetInt(JumpRules.BestKey, 0),
        ["interstitials"] = rules?.Interstitials ?? 0,
        ["errors_logged"] = errors.Errors,
        ["exceptions"] = errors.Exceptions,
    };
    File.WriteAllText(reportPath, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
}
return errors.Exceptions > 0 ? 1 : 0;
