using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Routes raylib's own log into the engine's log: warnings and errors only (information when asked), one line each
/// with a "raylib: " tag, so they reach the console and the log file like every other line instead of being printed
/// straight to the terminal.
/// </summary>
public static unsafe class RaylibLog
{
    // Lines raylib writes on a worker thread (font rasterising) are held there, since the engine's log belongs to
    // the main thread; the worker hands them back and the main thread passes them on.
    [ThreadStatic]
    private static List<(TraceLogLevel level, string line)>? held;

    /// <summary>From now on this thread's raylib lines are kept instead of logged, until <see cref="EndHold"/>.</summary>
    public static void BeginHold() => held = new List<(TraceLogLevel, string)>();

    /// <summary>The lines kept on this thread since <see cref="BeginHold"/>; logging goes back to normal.</summary>
    public static IReadOnlyList<(TraceLogLevel level, string line)> EndHold()
    {
        var lines = held ?? [];
        held = null;
        return lines;
    }

    /// <summary>Writes a line raylib produced (held lines, on the main thread) to the engine's log at its level.</summary>
    public static void Emit(TraceLogLevel level, string line)
    {
        switch (level)
        {
            case TraceLogLevel.Warning:
                Debug.LogWarning(line);
                break;
            case TraceLogLevel.Error:
            case TraceLogLevel.Fatal:
                Debug.LogError(line);
                break;
            default:
                Debug.Log(line);
                break;
        }
    }

    /// <summary>Sets raylib's level and callback; call before the window opens so its start-up lines arrive too.</summary>
    public static void Install(bool verbose)
    {
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnLine);
    }

    /// <summary>One log line of raylib's text: surrounding space trimmed, inner line breaks folded into spaces.</summary>
    public static string OneLine(string text) =>
        string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* text, sbyte* args)
    {
        // An exception must not unwind into raylib's C code: that would end the process.
        try
        {
            var line = "raylib: " + OneLine(Logging.GetLogMessage((nint)text, (nint)args));
            if (NativeCaptureKeys.MentionsLibraryCapture(line)) return;
            if (held is { } keep) keep.Add(((TraceLogLevel)level, line));
            else Emit((TraceLogLevel)level, line);
        }
        catch (Exception)
        {
            // A line that cannot be formatted or written is dropped; the game goes on.
        }
    }
}
