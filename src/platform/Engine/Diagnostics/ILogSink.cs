namespace Engine;

/// <summary>Receives every line written through <see cref="Debug"/>.</summary>
public interface ILogSink
{
    /// <summary>Receives one logged line, on the thread that logged it; <paramref name="context"/> is the object the line is about, or null. An <see cref="IOException"/>, <see cref="UnauthorizedAccessException"/> or <see cref="ObjectDisposedException"/> thrown here loses the line; anything else reaches the caller that logged.</summary>
    void Write(LogType type, string message, Object? context);

    /// <summary>
    /// A line meant for the person running the program (no sound device, settings that cannot be saved), as opposed
    /// to a library's notes to its developers. Sinks that keep every line write it like any other.
    /// </summary>
    void WriteNotice(LogType type, string message, Object? context) => Write(type, message, context);
}
