using System.Text;

namespace Engine;

/// <summary>
/// Appends log lines to a file, flushed per line so a crash loses nothing. Rich-text tags are left out
/// (<see cref="RichTextMarkup"/>), so the file reads as plain text where a player attaches it to a report. The log never stops the game: a line
/// that cannot be written (full disk, file gone) ends the file log with one warning on the console, and the game
/// plays on. The file is capped: past <see cref="MaxBytes"/> it is renamed to "NAME.1" (replacing the older one)
/// and a new file is started, so the log takes at most about twice the cap. A log path that is a link is refused,
/// so a planted link cannot send the lines into another file.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>The default size cap: 1 MiB.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly string path;
    private readonly TextWriter? console;
    private FileStream? stream;
    private long length;
    private bool stopped;

    /// <param name="path">The log file.</param>
    /// <param name="maxBytes">Size at which the file is rotated.</param>
    /// <param name="console">Where the one warning goes when the file stops; the process's standard error when null.</param>
    public FileLogSink(string path, long maxBytes = DefaultMaxBytes, TextWriter? console = null)
    {
        this.path = Path.GetFullPath(path);
        this.console = console;
        MaxBytes = Math.Max(1024, maxBytes);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(this.path)!);
            if (FileKind.IsLink(this.path)) throw new IOException($"{this.path} is a link; the log is not written through it");
            stream = Open(FileMode.Append);
            length = stream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream = null;
            OpenProblem = e.Message;
        }
    }

    /// <summary>The size in bytes at which the file is rotated (at least 1024).</summary>
    public long MaxBytes { get; }

    /// <summary>True while lines reach the file.</summary>
    public bool IsOpen => stream is not null;

    /// <summary>Why the file could not be opened, or null when it was.</summary>
    public string? OpenProblem { get; }

    /// <summary>Appends "TIME [Type] message" (UTC, round-trip format) and flushes; does nothing once the file log has stopped.</summary>
    public void Write(LogType type, string message, Object? context)
    {
        if (stream is null) return;
        try
        {
            var bytes = Encoding.UTF8.GetBytes($"{Clock.UtcNow:O} [{type}] {RichTextMarkup.Strip(message)}{Environment.NewLine}");
            if (length > 0 && length + bytes.Length > MaxBytes) Rotate();
            stream.Write(bytes);
            stream.Flush();
            length += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Stop(e.Message);
        }
    }

    /// <summary>Closes the file; later lines are dropped. Remove the sink from <see cref="Debug"/> too.</summary>
    public void Dispose()
    {
        var s = stream;
        stream = null;
        Close(s);
    }

    private FileStream Open(FileMode mode) =>
        // No buffer of its own: each line goes out whole or fails whole, and a failed line leaves nothing to flush later.
        new(path, mode, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Rotate()
    {
        Close(stream);
        stream = null;
        File.Move(path, path + ".1", overwrite: true);
        // A new file, created here: if anything was planted at the name meanwhile, creation fails instead of following it.
        stream = Open(FileMode.CreateNew);
        length = 0;
    }

    private void Stop(string problem)
    {
        Close(stream);
        stream = null;
        if (stopped) return;
        stopped = true;
        try
        {
            (console ?? Console.Error).WriteLine($"warning: the log file {path} cannot be written ({problem}); logging to it stops and the game goes on.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // No console either (closed, full): there is nowhere left to say it.
        }
    }

    private static void Close(FileStream? s)
    {
        try
        {
            s?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is buffered, so nothing is lost by dropping the handle.
        }
    }
}
