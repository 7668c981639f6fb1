using System.Text.Json;
using Brisko.Kit;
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

// The data folder, its lock and the stop signals, as the engine starts every game.
using var start = GameStart.Begin("JumpBox", options.DataDir);
if (start.Refusal is { } refusal)
{
    Console.Error.WriteLine("JumpBox: " + refusal);
    return start.ExitCode;
}

var errors = new ErrorCount();
EngineSettings settings = options.Headless ? new HeadlessOptions() : new DesktopOptions { Title = "Jump Box" };
settings.ProductName = "JumpBox";
settings.Identifier = "com.example.jumpbox";
settings.DataDir = start.DataDir;
settings.LogSinks = [new ConsoleLogSink { MinimumLevel = LogType.Warning }, errors];
using IEngineHost host = settings is HeadlessOptions headless ? new HeadlessHost(headless) : new DesktopHost((DesktopOptions)settings);
start.Booted();

// The platform services a phone would have: the device plugin, and ads with a loading overlay around each.
DesktopNativePlugin.Register();
AdSetup.Start(new AdUnitIds("jumpbox-interstitial", ""), new PageLoadingOverlay(JumpPages.Loading));
SceneManager.RegisterScene(JumpScene.Name, JumpScene.Build);
SceneManager.LoadScene(JumpScene.Name);

var bot = options.Autoplay is { } boxes ? new JumpBot(boxes) : null;
// Frames are counted by the engine: a bot's tap on a button runs two of them (press, release).
while (options.Frames is not { } max || Time.frameCount < max)
{
    var next = Time.frameCount + 1;
    // A tap runs two frames: none at the run's last frame, nor across a screenshot's.
    var room = (options.Frames is not { } limit || next + 1 <= limit)
        && (options.Screenshot is not { } due || due.Frame < next || due.Frame > next + 1);
    if (bot is not null && room && JumpBot.ButtonToPress() is { } caption && LiveButtons.Press(host, caption))
    {
        if (Application.QuitRequested) break;
        continue;
    }
    var press = options.Presses.Contains(next);
    if (bot is not null && ApplicationController.Instance is { IsInit: true } app && app.gamePlayData is JumpRules playing)
    {
        press |= bot.Jump(playing, app);
    }
    if (press) Input.TapKey(KeyCode.Space);
    if (options.Screenshot is { } shot && shot.Frame == next) host.RequestScreenshot(shot.Path);
    start.Signals.Apply();
    if (!host.Frame() || Application.QuitRequested) break;
}
var frames = Time.frameCount;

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
return Application.ExitCode != 0 ? Application.ExitCode : errors.Exceptions > 0 ? 1 : 0;
