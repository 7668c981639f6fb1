namespace Engine;

public sealed class ConsoleLogSink : ILogSink
{
    public LogType MinimumLevel { get; set; } = LogType.Log;

    public void Write(LogType type, string message, Object? context)
    {
        if (type < MinimumLevel) return;
        var writer = type >= LogType.Warning ? Console.Error : Console.Out;
        writer.WriteLine(type switch
        {
            LogType.Warning => "warning: " + message,
            LogType.Error => "error: " + message,
            LogType.Exception => "exception: " + message,
            _ => message,
        });
    }
}
