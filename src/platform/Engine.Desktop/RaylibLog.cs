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
            switch ((TraceLogLevel)level)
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
        catch (Exception)
        {
            // A line that cannot be formatted or written is dropped; the game goes on.
        }
    }
}
