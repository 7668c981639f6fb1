using System.Text.Json;

namespace Engine;

/// <summary>
/// The desktop plugin's answers to permission requests, kept in "permissions.json" in the data folder
/// (written whole through <see cref="AtomicFile"/>). A permission never asked for is absent.
/// </summary>
internal static class PermissionStore
{
    public const string FileName = "permissions.json";
    public const int Granted = 0;
    public const int Denied = 1;
    public const int DeniedNeverAsk = 2;

    // The answers read from the file belong to one run: a new boot reads the file again, so an answer deleted
    // from it between runs is gone.
    private static readonly PerRun<Dictionary<string, int>> loaded = new(static () => new(StringComparer.Ordinal));
    private static readonly PerRun<string?> loadedFrom = new();

    private static Dictionary<string, int> states => loaded.Value;

    private static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The stored answer, or null when the permission was never requested.</summary>
    public static int? Get(string permission)
    {
        EnsureLoaded();
        return states.TryGetValue(permission, out var s) ? s : null;
    }

    public static void Set(string permission, int state)
    {
        EnsureLoaded();
        states[permission] = state;
        var path = FilePath;
        try
        {
            AtomicFile.WriteJson(path, states);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogNotice($"[Native] Permission answers could not be saved to {path} ({e.Message}); they last until the app closes.");
        }
    }

    private static void EnsureLoaded()
    {
        // The data folder can change between runs of the engine (tests, --data-dir); reload when it does.
        var path = FilePath;
        if (loadedFrom.Value == path) return;
        loadedFrom.Value = path;
        states.Clear();
        if (!File.Exists(path)) return;
        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(AtomicFile.ReadCapped(path, PlayerPrefs.MaxFileBytes));
            if (parsed is null) return;
            foreach (var (k, v) in parsed)
            {
                if (v is Granted or Denied or DeniedNeverAsk) states[k] = v;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogNotice($"[Native] Permission answers in {path} could not be read ({e.Message}); every permission counts as not asked.");
        }
    }
}
