using System.Text.Json;

namespace Engine;

/// <summary>
/// Stored integer settings in "prefs.json" in the data folder. Changes stay in memory until
/// <see cref="Save"/> (or quit); a save writes a temporary file, flushes it to disk and renames it over
/// the old one, so a crash leaves either the old or the new file. A file that does not parse is set
/// aside under a new name and the store starts empty.
/// </summary>
public static class PlayerPrefs
{
    public const string FileName = "prefs.json";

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

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    public static int GetInt(string key, int defaultValue = 0)
    {
        EnsureLoaded();
        return values.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        EnsureLoaded();
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public static bool HasKey(string key)
    {
        EnsureLoaded();
        return values.ContainsKey(key);
    }

    public static void DeleteKey(string key)
    {
        EnsureLoaded();
        if (values.Remove(key)) dirty = true;
    }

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
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, new JsonSerializerOptions { WriteIndented = true });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            dirty = false;
            CanSave = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CanSave = false;
            TryDelete(tmp);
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
        var probe = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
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
        Debug.LogWarning($"Settings could not be saved to {path} ({problem}); progress will not be saved.");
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
        if (!File.Exists(path)) return;
        try
        {
            var text = File.ReadAllText(path);
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(text)
                ?? throw new JsonException("the file holds no settings object");
            foreach (var (k, v) in parsed) values[k] = v;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            values.Clear();
            var aside = path + ".corrupt-" + Clock.UtcNow.ToString("yyyyMMddTHHmmssfff");
            try
            {
                File.Move(path, aside, overwrite: true);
                SetAsidePath = aside;
                Debug.LogWarning($"Stored settings in {path} could not be read ({e.Message}); the file was kept as {aside} and settings start empty.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                SetAsidePath = path;
                Debug.LogWarning($"Stored settings in {path} could not be read ({e.Message}) nor set aside to {aside} ({moveError.Message}); settings start empty.");
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the original file is untouched.
        }
    }
}
