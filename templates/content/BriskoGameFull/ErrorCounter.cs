namespace MyGame;

/// <summary>Calls back for every error or exception the game logs.</summary>
public sealed class ErrorCounter(Action onError) : ILogSink
{
    public void Write(LogType type, string message, Object? context)
    {
        if (type is LogType.Error or LogType.Exception) onError();
    }
}
