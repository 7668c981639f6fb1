namespace Engine;

/// <summary>
/// Small stored files written whole and read with a cap. A write goes to a temporary file with a name unique to
/// this process, created new (so a planted link or another copy's half-written file is never followed or
/// truncated), flushed to disk and renamed over the target: a crash or a full disk leaves the last good file.
/// </summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>A temporary name next to <paramref name="path"/> that no other process or earlier call uses.</summary>
    public static string TempPath(string path) =>
        $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}{TempSuffix}";

#pragma warning disable RS0030 // the one cached instance every indented JSON file is written with
    private static readonly System.Text.Json.JsonSerializerOptions Indented = new() { WriteIndented = true };
#pragma warning restore RS0030

    /// <summary>Writes <paramref name="value"/> as indented JSON the same way as <see cref="Write"/>.</summary>
    public static void WriteJson<T>(string path, T value) =>
        Write(path, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(value, Indented));

    /// <summary>Replaces <paramref name="path"/> with <paramref name="bytes"/>; on failure the old file stays and the error is raised.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var tmp = TempPath(path);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    /// <summary>
    /// Reads the whole file when it is a regular file of at most <paramref name="maxBytes"/>; otherwise raises an
    /// <see cref="IOException"/> saying why, without reading on (a FIFO is never opened, a device never drained).
    /// </summary>
    public static byte[] ReadCapped(string path, int maxBytes)
    {
        if (!FileKind.IsRegularFile(path)) throw new IOException($"{path} is not a regular file");
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (fs.Length > maxBytes) throw new IOException($"{path} is {fs.Length} bytes, more than the {maxBytes} allowed");
        // One byte more than the file's size shows a file that grew while it was read.
        var buffer = new byte[fs.Length + 1];
        var total = 0;
        int n;
        while (total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0) total += n;
        if (total == buffer.Length) throw new IOException($"{path} changed while it was read");
        return buffer.AsSpan(0, total).ToArray();
    }

    /// <summary>Removes temporary files of <paramref name="path"/> left by copies that were killed mid-write.</summary>
    public static void RemoveStaleTemps(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(dir)) return;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".*" + TempSuffix)) TryDelete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Leftovers cost only disk space; the next start tries again.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The target file is untouched either way.
        }
    }
}
