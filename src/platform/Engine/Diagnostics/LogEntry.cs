namespace Engine;

/// <summary>One line kept by a <see cref="LogCapture"/>.</summary>
/// <param name="Type">The line's level.</param>
/// <param name="Message">The text as logged.</param>
/// <param name="Context">The object the line is about, or null.</param>
public readonly record struct LogEntry(LogType Type, string Message, Object? Context);
