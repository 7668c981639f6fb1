using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace Buzzcut.Bench;

/// <summary>
/// The plainest Raylib-cs program that shows something: open a 540×960 window, draw one frame with a line of text,
/// close. Prints <c>first_frame_ms</c> (process start to the end of that frame), <c>first_frame_unix_ms</c> (when it
/// ended) and <c>peak_mb</c>, so a start-up figure can hold the game's first frame against it in the same run.
/// </summary>
public sealed class HelloWindowBenchmark : IBenchmark
{
    public string Name => "hello-window";

    public string Description => "a plain Raylib-cs hello window: process start to the end of its first frame";

    public void Run(string[] args)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "hello");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.RayWhite);
        Raylib.DrawText("Hello", 20, 20, 40, Raylib_cs.Color.DarkGray);
        Raylib.EndDrawing();
        var now = DateTimeOffset.UtcNow;
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first_frame_ms {(now.UtcDateTime - started).TotalMilliseconds:F1}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first_frame_unix_ms {now.ToUnixTimeMilliseconds()}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak_mb {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
        Raylib.CloseWindow();
    }
}
