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

    /// <summary>The lowest level printed (<see cref="LogType.Log"/>, everything, by default); set <see cref="LogType.Warning"/> for a quiet console. Notices are printed whatever it says.</summary>
    public LogType MinimumLevel { get; set; } = LogType.Log;

    /// <summary>Prints the line if its level is at least <see cref="MinimumLevel"/>, prefixed "warning: ", "error: " or "exception: " by level.</summary>
    public void Write(LogType type, string message, Object? context)
    {
        if (type < MinimumLevel) return;
        Print(type, message);
    }

    /// <summary>Prints the line whatever <see cref="MinimumLevel"/> says.</summary>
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
