namespace Engine;

/// <summary>Keeps log lines in memory so tests can assert on them.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> entries = new();

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(LogType type, string message, Object? context) => entries.Add(new LogEntry(type, message, context));

    public void Clear() => entries.Clear();

    public int Count(LogType type)
    {
        var n = 0;
        foreach (var e in entries) if (e.Type == type) n++;
        return n;
    }

    public IEnumerable<LogEntry> Errors => entries.Where(e => e.Type is LogType.Error or LogType.Exception);

    public IEnumerable<LogEntry> Warnings => entries.Where(e => e.Type == LogType.Warning);

    public bool Contains(string fragment, LogType? type = null) =>
        entries.Any(e => (type is null || e.Type == type) && e.Message.Contains(fragment, StringComparison.Ordinal));
}
