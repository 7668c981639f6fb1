namespace Engine;

/// <summary>The engine log: three levels plus exceptions, fanned out to the registered sinks.</summary>
public static class Debug
{
    private static readonly List<ILogSink> sinks = new();

    public static int ErrorCount { get; private set; }

    public static int WarningCount { get; private set; }

    public static int ExceptionCount { get; private set; }

    /// <summary>True in development builds; code that only helps developers checks it.</summary>
    public static bool isDebugBuild { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        if (!sinks.Contains(sink)) sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public static void ClearSinks() => sinks.Clear();

    public static void ResetCounters()
    {
        ErrorCount = 0;
        WarningCount = 0;
        ExceptionCount = 0;
    }

    public static void Log(object? message, Object? context = null) => Write(LogType.Log, message, context);

    public static void LogWarning(object? message, Object? context = null) => Write(LogType.Warning, message, context);

    public static void LogError(object? message, Object? context = null) => Write(LogType.Error, message, context);

    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, string.Format(format, args), null);

    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, string.Format(format, args), null);

    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, string.Format(format, args), null);

    /// <summary>
    /// A warning for the person running the program rather than for a developer: a quiet console still shows it.
    /// It counts as a warning like any other.
    /// </summary>
    public static void LogNotice(object? message, Object? context = null) => Write(LogType.Warning, message, context, notice: true);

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
