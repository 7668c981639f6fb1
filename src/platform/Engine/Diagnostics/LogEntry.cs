namespace Engine;

public readonly record struct LogEntry(LogType Type, string Message, Object? Context);
