using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// One running copy per data folder: an exclusive lock on "NAME.lock" in it (NAME from the game's product name,
/// see <see cref="FileNameFor"/>), held for the whole run and let go
/// by the system when the process ends, however it ends. Two copies writing one folder would let progress go
/// backwards and let each see the other's half-done files.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string Stamp = "yyyyMMddTHHmmssfff";

    private IDisposable? handle;

    private DataFolderLock(IDisposable? handle, string path, string? setAsidePath = null, string? warning = null)
    {
        this.handle = handle;
        Path = path;
        SetAsidePath = setAsidePath;
        Warning = warning;
    }

    /// <summary>The full path of the lock file.</summary>
    public string Path { get; }

    /// <summary>
    /// Where something found at the lock's name that could not hold the lock (a folder, FIFO or device, another
    /// user's file, a second name of another file) was moved before the lock was taken; else null.
    /// </summary>
    public string? SetAsidePath { get; }

    /// <summary>The one line for the player when the lock was taken in an unusual way (see <see cref="SetAsidePath"/>); else null.</summary>
    public string? Warning { get; }

    /// <summary>True when this process holds the folder; false when the folder takes no files (nothing is saved there then).</summary>
    public bool Held => handle is not null;

    /// <summary>
    /// Takes the folder's lock. Returns null when another running copy holds it. A folder that cannot be made or
    /// written gets an empty lock: there is nothing to protect when nothing can be saved.
    /// Outside Windows the lock's name is opened without following a link and a file is truncated only when it is
    /// this user's own, with one name, checked on the open handle. A link found there is removed; anything else
    /// that cannot hold the lock (a folder, FIFO or device, another user's file, a second name of another file) is
    /// set aside (see <see cref="SetAsidePath"/>) and a fresh lock file made, and a lock file that cannot be opened
    /// for writing is locked read-only. When what is there can neither be used nor moved,
    /// <see cref="DataFolderLockException"/> says so: the run cannot know whether another copy plays there.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dataDir, string productName)
    {
        var path = System.IO.Path.Combine(System.IO.Path.GetFullPath(dataDir), FileNameFor(productName));
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null, path);
        }
        return OperatingSystem.IsWindows() ? AcquireWindows(path) : AcquireUnix(path);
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

    private static DataFolderLock? AcquireWindows(string path)
    {
        try
        {
            // A link planted at the lock's name would make the lock create or hold a file elsewhere.
            if (FileKind.IsLink(path)) File.Delete(path);
            string? aside = null;
            if (Directory.Exists(path) || (File.Exists(path) && !FileKind.IsRegularFile(path)))
            {
                try
                {
                    aside = SetAside.Move(path, "not-a-file", DateTime.UtcNow.ToString(Stamp));
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw Unusable(path, "is not a regular file and this user may not move it");
                }
            }
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            WriteHolder(stream.SafeFileHandle);
            var warning = aside is null ? null : $"{path} was not a regular file, so it could not hold the data folder's lock; it was moved to {aside} and a new lock file made.";
            return new DataFolderLock(stream, path, aside, warning);
        }
        catch (IOException e) when ((e.HResult & 0xFFFF) is 32 or 33)
        {
            // Another handle holds the file exclusively: a sharing or lock violation.
            return null;
        }
        catch (Exception e) when (e is (IOException or UnauthorizedAccessException) and not DataFolderLockException)
        {
            return new DataFolderLock(null, path);
        }
    }

    /// <summary>
    /// Looks at what the name holds without following it, deals with it, and repeats while another process changes
    /// it in between; every open is checked by its handle against the name, so a file swapped in after the look is
    /// never written.
    /// </summary>
    private static DataFolderLock? AcquireUnix(string path)
    {
        string? aside = null;
        string? warning = null;
        // What was at the name before it was set aside, still locked, so a copy starting meanwhile finds either it
        // or the fresh file locked.
        SafeFileHandle? previous = null;
        try
        {
            for (var attempt = 0; attempt < 20; attempt++)
            {
                var found = UnixFile.LStat(path, out var errno);
                if (found is null && errno != UnixFile.ENOENT) return new DataFolderLock(null, path);
                if (found is { IsLink: true })
                {
                    // Removing the link touches only the link, never what it names.
                    if (!TryRemove(path)) throw Unusable(path, "is a link that this user may not remove");
                    continue;
                }
                if (found is null || (found.Value.IsRegular && found.Value.Owner == UnixFile.EffectiveUserId && found.Value.Links == 1))
                {
                    var made = TryHold(path, create: found is null, aside, warning, out var outcome);
                    if (outcome == Outcome.Held) return made;
                    made?.Dispose();
                    if (outcome == Outcome.Again) continue;
                    return outcome == Outcome.Busy ? null : new DataFolderLock(null, path);
                }
                // Not a lock file of this user's: a folder, FIFO or device; another user's file (left by a run as
                // root, or planted); a second name of another file, which truncating would empty.
                var state = found.Value;
                var (was, isNow) = !state.IsRegular ? ("was not a regular file", "is not a regular file")
                    : state.Owner != UnixFile.EffectiveUserId ? ($"belonged to another user (uid {state.Owner})", $"belongs to another user (uid {state.Owner})")
                    : ("was a second name of another file", "is a second name of another file");
                SafeFileHandle? probe = null;
                try
                {
                    if (state.IsRegular)
                    {
                        probe = UnixFile.Open(path, UnixFile.OpenFlags.ReadOnly, out _);
                        var probed = probe is null ? -1 : ProbeLock(probe, state);
                        // A run as another user on the same folder holds it.
                        if (probed == UnixFile.EWOULDBLOCK) return null;
                        if (probed != 0)
                        {
                            probe?.Dispose();
                            probe = null;
                        }
                    }
                    string moved;
                    try
                    {
                        moved = SetAside.Move(path, state.IsRegular ? "not-ours" : "not-a-file", DateTime.UtcNow.ToString(Stamp));
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        if (probe is null) throw Unusable(path, isNow + " and this user may not move it");
                        // Locked read-only, it still keeps other copies out; nothing of it is written.
                        if (UnixFile.LStat(path, out _) is not { } still || !still.SameFile(state)) continue;
                        var kept = new DataFolderLock(probe, path);
                        probe = null;
                        return kept;
                    }
                    previous?.Dispose();
                    previous = probe;
                    probe = null;
                    aside = moved;
                    warning = $"{path} {was}, so it could not hold the data folder's lock; it was moved to {moved} and a new lock file made.";
                }
                finally
                {
                    probe?.Dispose();
                }
            }
            throw Unusable(path, "keeps changing while the lock is taken (another program is replacing it)");
        }
        finally
        {
            previous?.Dispose();
        }
    }

    private enum Outcome
    {
        Held,
        Busy,
        Again,
        NoFiles,
    }

    /// <summary>
    /// Creates the lock file exclusively, or opens this user's own, and locks it once the handle is shown to be a
    /// regular file still at <paramref name="path"/>. The holder's id is written only into this user's own file
    /// with no other name. <see cref="Outcome.Again"/> when the name changed meanwhile, <see cref="Outcome.NoFiles"/> when the folder takes no new file.
    /// </summary>
    private static DataFolderLock? TryHold(string path, bool create, string? aside, string? warning, out Outcome outcome)
    {
        DataFolderLock? made = null;
        outcome = Outcome.Again;
        SafeFileHandle? handle = null;
        try
        {
            int errno;
            var writable = true;
            if (create)
            {
                handle = UnixFile.Open(path, UnixFile.OpenFlags.ReadWrite | UnixFile.OpenFlags.Create | UnixFile.OpenFlags.Exclusive, out errno);
                // The folder takes no new files (read-only, another user's, full): nothing can be saved there.
                if (handle is null)
                {
                    outcome = errno == UnixFile.EEXIST ? Outcome.Again : Outcome.NoFiles;
                    return null;
                }
                // Readable by others, so a later run as another user can still see whether a copy holds it.
                UnixFile.SetMode(handle, 0b110_100_100);
            }
            else
            {
                handle = UnixFile.Open(path, UnixFile.OpenFlags.ReadWrite, out errno);
                if (handle is null && errno is UnixFile.EACCES or UnixFile.EPERM or UnixFile.EROFS)
                {
                    // A lock file made read-only (by hand, by a backup tool) still takes the lock.
                    writable = false;
                    handle = UnixFile.Open(path, UnixFile.OpenFlags.ReadOnly, out errno);
                }
                if (handle is null)
                {
                    if (errno == UnixFile.ENOENT || errno == UnixFile.ELOOP) return null;
                    throw Unusable(path, $"cannot be opened (error {errno})");
                }
            }
            if (UnixFile.FStat(handle, out _) is not { IsRegular: true } opened) return null;
            if (UnixFile.LStat(path, out _) is not { } named || !named.SameFile(opened)) return null;
            var locked = UnixFile.TryLockExclusive(handle);
            if (locked == UnixFile.EWOULDBLOCK)
            {
                outcome = Outcome.Busy;
                return null;
            }
            // A file system without locks (some network shares) cannot keep a second copy out; say so.
            var note = locked == 0 ? null : $"{path} cannot be locked on this file system (error {locked}); a second copy started on this data folder would not be kept out.";
            // Locked: a copy that set the file aside meanwhile has left a new one at the name; take that instead.
            if (UnixFile.LStat(path, out _) is not { } still || !still.SameFile(opened)) return null;
            if (writable && opened.Owner == UnixFile.EffectiveUserId && opened.Links == 1) WriteHolder(handle);
            made = new DataFolderLock(handle, path, aside, warning ?? note);
            handle = null;
            outcome = Outcome.Held;
            return made;
        }
        finally
        {
            handle?.Dispose();
        }
    }

    /// <summary>Locks an opened file that is not this user's lock, to see whether a copy holds it: 0 when now locked here.</summary>
    private static int ProbeLock(SafeFileHandle probe, UnixFile.Status state) =>
        UnixFile.FStat(probe, out _) is { } opened && opened.SameFile(state) ? UnixFile.TryLockExclusive(probe) : -1;

    private static bool TryRemove(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static DataFolderLockException Unusable(string path, string problem) => new(path,
        $"the data folder's lock file {path} {problem}, so this run cannot tell whether another copy of the game plays there; " +
        "remove it (as its owner, or as root), or start the game with a data folder of its own.");

    /// <summary>The holder's process id, for whoever looks at the folder; the lock itself is what counts.</summary>
    private static void WriteHolder(SafeFileHandle handle)
    {
        try
        {
            RandomAccess.SetLength(handle, 0);
            RandomAccess.Write(handle, System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + Environment.NewLine), 0);
        }
        catch (IOException)
        {
            // A full disk still lets the lock be held.
        }
    }

    /// <summary>Lets go of the lock (closing the file, which stays behind). Calling it again does nothing.</summary>
    public void Dispose()
    {
        var h = handle;
        handle = null;
        try
        {
            h?.Dispose();
        }
        catch (IOException)
        {
            // The lock goes with the handle either way.
        }
    }
}
