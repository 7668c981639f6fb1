namespace Engine;

/// <summary>
/// Prints log lines for a person at a terminal: warnings and worse to standard error, the rest to standard output,
/// with rich-text tags removed, as the file log does. Lines below <see cref="MinimumLevel"/> are
/// left out, except notices, which are written for that person whatever the level.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly TextWriter? output;
    private readonly TextWriter? error;

    /// <summary>Writes to the given writers, or to the process's console streams as they are at each line.</summary>
    public ConsoleLogSink(TextWriter? output = null, TextWriter? error = null)
    {
        this.output = output;
        this.error = error;
    }

    public LogType MinimumLevel { get; set; } = LogType.Log;

    public void Write(LogType type, string message, Object? context)
    {
        if (type < MinimumLevel) return;
        Print(type, message);
    }

    public void WriteNotice(LogType type, string message, Object? context) => Print(type, message);

    private void Print(LogType type, string message)
    {
        var writer = type >= LogType.Warning ? error ?? Console.Error : output ?? Console.Out;
        var text = RichTextMarkup.Strip(message);
        writer.WriteLine(type switch
        {
            LogType.Warning => "warning: " + text,
            LogType.Error => "error: " + text,
            LogType.Exception => "exception: " + text,
            _ => text,
        });
    }
}
