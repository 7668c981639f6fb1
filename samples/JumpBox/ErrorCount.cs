namespace JumpBox;

/// <summary>Counts the errors and exceptions the run logged, for the report and the exit code.</summary>
public sealed class ErrorCount : ILogSink
{
    public int Errors { get; private set; }

    public int Exceptions { get; private set; }

    public void Write(LogType type, string message, Object? context)
    {
        if (type == LogType.Error) Errors++;
        if (type == LogType.Exception) Exceptions++;
    }
}
