namespace Engine;

/// <summary>
/// One running copy per data folder: an exclusive lock on "NAME.lock" in it (NAME from the game's product name,
/// see <see cref="FileNameFor"/>), held for the whole run and let go
/// by the system when the process ends, however it ends. Two copies writing one folder would let progress go
/// backwards and let each see the other's half-done files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private FileStream? stream;

    private DataFolderLock(FileStream? stream, string path, string? setAsidePath = null)
    {
        this.stream = stream;
        Path = path;
        SetAsidePath = setAsidePath;
    }

    /// <summary>The full path of the lock file.</summary>
    public string Path { get; }

    /// <summary>Where a folder, FIFO or device found at the lock's name was moved before the lock was taken; else null.</summary>
    public string? SetAsidePath { get; }

    /// <summary>True when this process holds the folder; false when the folder takes no files (nothing is saved there then).</summary>
    public bool Held => stream is not null;

    /// <summary>
    /// Takes the folder's lock. Returns null when another running copy holds it. A folder that cannot be made or
    /// written gets an empty lock: there is nothing to protect when nothing can be saved. Anything at the lock's name
    /// that is not a regular file cannot be locked, so it is set aside (see <see cref="SetAsidePath"/>) and a fresh
    /// lock file made; when it cannot be moved the folder counts as held.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir, string productName)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataDir), FileNameFor(productName));
        try
        {
            Directory.CreateDirectory(dataDir);
            // A link planted at the lock's name would make the lock create or hold a file elsewhere.
            if (FileKind.IsLink(path)) File.Delete(path);
            string? aside = null;
            if ((File.Exists(path) || Directory.Exists(path)) && !FileKind.IsRegularFile(path))
            {
                try
                {
                    aside = SetAside.Move(path, "not-a-file", DateTime.UtcNow.ToString("yyyyMMddTHHmmssfff"));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    return null;
                }
            }
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteHolder(stream);
            return new DataFolderLock(stream, path, aside);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, path);
        }
    }

    /// <summary>
    /// The lock's file name for a game: its product name (<see cref="EngineSettings.ProductName"/>) in lower case
    /// with anything but letters, digits, '-', '_' and '.' made '-', then ".lock" ("game.lock" for an empty name).
    /// The name is a file name only, never a path.
    /// </summary>
    public static string FileNameFor(string? productName)
    {
        var name = new string((productName ?? "").Trim().ToLowerInvariant()
            .Select(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' ? c : '-').ToArray()).Trim('.');
        return (name.Length == 0 ? "game" : name) + ".lock";
    }

    /// <summary>The holder's process id, for whoever looks at the folder; the lock itself is what counts.</summary>
    private static void WriteHolder(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + Environment.NewLine));
            stream.Flush();
        }
        catch (IOException)
        {
            // A full disk still lets the lock be held.
        }
    }

    /// <summary>Lets go of the lock (closing the file, which stays behind). Calling it again does nothing.</summary>
    public void Dispose()
    {
        var s = stream;
        stream = null;
        try
        {
            s?.Dispose();
        }
        catch (IOException)
        {
            // The lock goes with the handle either way.
        }
    }

    // Another handle holds the file exclusively: a sharing or lock violation on Windows, "would block" (EAGAIN,
    // 11 on Linux, 35 on macOS) from the advisory lock elsewhere.
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;
}
