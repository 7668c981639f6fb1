namespace Engine;

/// <summary>Keeps log lines in memory so tests can assert on them.</summary>
public sealed class LogCapture : ILogSink
{
    private readonly List<LogEntry> entries = new();

    /// <summary>Every line received, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    /// <summary>Keeps the line.</summary>
    public void Write(LogType type, string message, Object? context) => entries.Add(new LogEntry(type, message, context));

    /// <summary>Forgets every line kept so far.</summary>
    public void Clear() => entries.Clear();

    /// <summary>The number of lines of <paramref name="type"/>.</summary>
    public int Count(LogType type)
    {
        var n = 0;
        foreach (var e in entries) if (e.Type == type) n++;
        return n;
    }

    /// <summary>The errors and exceptions, in order.</summary>
    public IEnumerable<LogEntry> Errors => entries.Where(e => e.Type is LogType.Error or LogType.Exception);

    /// <summary>The warnings (notices included), in order.</summary>
    public IEnumerable<LogEntry> Warnings => entries.Where(e => e.Type == LogType.Warning);

    /// <summary>True when a line contains <paramref name="fragment"/> (case-sensitive), of <paramref name="type"/> if given.</summary>
    public bool Contains(string fragment, LogType? type = null) =>
        entries.Any(e => (type is null || e.Type == type) && e.Message.Contains(fragment, StringComparison.Ordinal));
}
