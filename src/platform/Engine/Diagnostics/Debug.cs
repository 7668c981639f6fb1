namespace Engine;

/// <summary>The engine log: three levels plus exceptions, fanned out to the registered sinks.</summary>
public static class Debug
{
    private static readonly List<ILogSink> sinks = new();

    /// <summary>Errors logged since the engine booted or the last <see cref="ResetCounters"/> (exceptions are counted apart).</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Warnings (notices included) logged since the engine booted or the last <see cref="ResetCounters"/>.</summary>
    public static int WarningCount { get; private set; }

    /// <summary>Exceptions logged with <see cref="LogException"/> since the engine booted or the last <see cref="ResetCounters"/>; the engine logs every exception a component or callback throws.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>True in development builds; code that only helps developers checks it.</summary>
    public static bool isDebugBuild { get; set; } = true;

    /// <summary>Adds a sink that receives every line from now on; adding the same sink twice does nothing. Every engine boot removes all sinks first, so add yours after the host is created, or pass them in <see cref="EngineSettings.LogSinks"/>.</summary>
    public static void AddSink(ILogSink sink)
    {
        if (!sinks.Contains(sink)) sinks.Add(sink);
    }

    /// <summary>Stops sending lines to <paramref name="sink"/>; disposing it is up to the caller.</summary>
    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    /// <summary>Removes every sink: lines are counted but go nowhere.</summary>
    public static void ClearSinks() => sinks.Clear();

    /// <summary>Sets the error, warning and exception counters back to 0 (every engine boot does so too).</summary>
    public static void ResetCounters()
    {
        ErrorCount = 0;
        WarningCount = 0;
        ExceptionCount = 0;
    }

    /// <summary>Logs an information line: <paramref name="message"/>'s text ("Null" for null). <paramref name="context"/> is the object the line is about, passed to the sinks. Runs on the calling thread; the log is meant for the main thread.</summary>
    public static void Log(object? message, Object? context = null) => Write(LogType.Log, message, context);

    /// <summary>Logs a warning (counted in <see cref="WarningCount"/>); see <see cref="Log"/>.</summary>
    public static void LogWarning(object? message, Object? context = null) => Write(LogType.Warning, message, context);

    /// <summary>Logs an error (counted in <see cref="ErrorCount"/>); see <see cref="Log"/>.</summary>
    public static void LogError(object? message, Object? context = null) => Write(LogType.Error, message, context);

    /// <summary>Logs <c>string.Format(format, args)</c> (current culture) as information.</summary>
    /// <exception cref="FormatException"><paramref name="format"/> does not match <paramref name="args"/>.</exception>
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args), null);

    /// <summary>Logs <c>string.Format(format, args)</c> as a warning.</summary>
    /// <exception cref="FormatException"><paramref name="format"/> does not match <paramref name="args"/>.</exception>
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(format, args), null);

    /// <summary>Logs <c>string.Format(format, args)</c> as an error.</summary>
    /// <exception cref="FormatException"><paramref name="format"/> does not match <paramref name="args"/>.</exception>
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(format, args), null);

    /// <summary>
    /// A warning for the person running the program rather than for a developer: a quiet console still shows it.
    /// It counts as a warning like any other.
    /// </summary>
    public static void LogNotice(object? message, Object? context = null) => Write(LogType.Warning, message, context, notice: true);

    /// <summary>Logs <paramref name="exception"/> as one line of type <see cref="LogType.Exception"/>: its type name, message and stack trace (inner exceptions are not followed). Counted in <see cref="ExceptionCount"/>.</summary>
    public static void LogException(Exception exception, Object? context = null) =>
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message + Environment.NewLine + exception.StackTrace, context);

    private static void Write(LogType type, object? message, Object? context, bool notice = false)
    {
        switch (type)
        {
            case LogType.Warning: WarningCount++; break;
            case LogType.Error: ErrorCount++; break;
            case LogType.Exception: ExceptionCount++; break;
        }
        var text = message?.ToString() ?? "Null";
        for (var i = 0; i < sinks.Count; i++)
        {
            try
            {
                if (notice) sinks[i].WriteNotice(type, text, context);
                else sinks[i].Write(type, text, context);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Logging never stops the game: a sink that cannot write (a closed console, a full disk) loses the line.
            }
        }
    }
}
