namespace Engine;

/// <summary>Appends log lines to a file; the file is opened once and flushed per line so a crash loses nothing.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter? writer;

    public FileLogSink(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public bool IsOpen => writer is not null;

    public void Write(LogType type, string message, Object? context) =>
        writer?.WriteLine($"{Clock.UtcNow:O} [{type}] {message}");

    public void Dispose() => writer?.Dispose();
}
