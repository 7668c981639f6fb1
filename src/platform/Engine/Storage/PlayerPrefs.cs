using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored integer settings in "prefs.json" in the data folder. Changes stay in memory until
/// <see cref="Save"/> (or quit); a save goes through <see cref="AtomicFile"/>, so a crash or a full disk leaves
/// either the old or the new file. A file that does not parse, is larger than <see cref="MaxFileBytes"/> or is
/// not a regular file is set aside under a new name and the store starts empty.
/// </summary>
public static class PlayerPrefs
{
    /// <summary>The file name of the store in the data folder: "prefs.json".</summary>
    public const string FileName = "prefs.json";

    /// <summary>A handful of integers take a few hundred bytes; anything past this is not a settings file.</summary>
    public const int MaxFileBytes = 64 * 1024;

    private static readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private static bool loaded;
    private static bool dirty;
    private static bool saveWarningGiven;

    /// <summary>Path of the damaged file that was set aside at load, or null when the store loaded cleanly.</summary>
    public static string? SetAsidePath { get; private set; }

    /// <summary>True when stored settings were found damaged at load and the store started empty.</summary>
    public static bool WasReset
    {
        get
        {
            // Asked before any setting was read, the answer still has to reflect the file on disk.
            EnsureLoaded();
            return SetAsidePath is not null;
        }
    }

    /// <summary>False after a save failed (read-only folder, full disk); progress then lives in memory only.</summary>
    public static bool CanSave { get; private set; } = true;

    /// <summary>The full path of the store: <see cref="FileName"/> in <see cref="Application.persistentDataPath"/>.</summary>
    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The integer stored under <paramref name="key"/> (case-sensitive), or <paramref name="defaultValue"/> when there is none. The file is read on the first call.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/> in memory; it reaches the disk on <see cref="Save"/> or when the application quits (closing the window quits). A crash, or disposing a host without quitting, loses it: save after progress that matters.</summary>
    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    /// <summary>Removes the value under <paramref name="key"/> (in memory until the next save).</summary>
    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (values.Remove(key)) dirty = true;
    }

    /// <summary>Removes every value (in memory until the next save).</summary>
    public static void DeleteAll()
    {
        EnsureLoaded();
        if (values.Count == 0) return;
        values.Clear();
        dirty = true;
    }

    /// <summary>Writes the settings to disk, replacing the old file atomically.</summary>
    public static void Save()
    {
        EnsureLoaded();
        var path = FilePath;
        try
        {
            AtomicFile.WriteJson(path, values);
            dirty = false;
            CanSave = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            WarnOnce(path, e.Message);
        }
    }

    /// <summary>
    /// Checks at start-up that the data folder takes writes, so a read-only folder is reported once when the game
    /// opens rather than at the first save. False (with the warning a failed save gives) when it does not.
    /// </summary>
    public static bool ProbeStorage()
    {
        var path = FilePath;
        var probe = AtomicFile.TempPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.RemoveStaleTemps(path);
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            WarnOnce(path, e.Message);
            return false;
        }
    }

    private static void WarnOnce(string path, string problem)
    {
        if (saveWarningGiven) return;
        saveWarningGiven = true;
        Debug.LogNotice($"Settings could not be saved to {path} ({problem}); the last saved file is kept and progress will not be saved.");
    }

    internal static void SaveOnQuit()
    {
        if (loaded && dirty) Save();
    }

    /// <summary>Forgets the in-memory state so the next read loads the file again (a restart, in tests).</summary>
    public static void Reload()
    {
        values.Clear();
        loaded = false;
        dirty = false;
        SetAsidePath = null;
        saveWarningGiven = false;
        CanSave = true;
    }

    private static void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        var path = FilePath;
        // A dangling link or a folder is not there for File.Exists, yet it is a damaged settings file all the same.
        var isFolder = Directory.Exists(path) && !FileKind.IsLink(path);
        if (!File.Exists(path) && !isFolder && !FileKind.IsLink(path)) return;
        try
        {
            var bytes = AtomicFile.ReadCapped(path, MaxFileBytes).AsSpan();
            if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(bytes)
                ?? throw new JsonException("the file holds no settings object");
            foreach (var (k, v) in parsed) values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            values.Clear();
            var aside = path + ".corrupt-" + Clock.UtcNow.ToString("yyyyMMddTHHmmssfff");
            try
            {
                // A headless run's clock stands still, so the stamp alone would let a later damaged file take this name.
                aside = SetAside.Move(path, "corrupt", Clock.UtcNow.ToString("yyyyMMddTHHmmssfff"));
                SetAsidePath = aside;
                Debug.LogNotice($"Stored settings in {path} could not be read ({e.Message}); the file was kept as {aside} and settings start empty.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                SetAsidePath = path;
                Debug.LogNotice($"Stored settings in {path} could not be read ({e.Message}) nor set aside to {aside} ({moveError.Message}); settings start empty.");
            }
        }
    }
}
