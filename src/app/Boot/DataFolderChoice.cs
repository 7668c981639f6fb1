namespace Buzzcut;

/// <summary>
/// The data folder of a run whose command line names none: the platform's data folder (under the home folder's
/// <c>.local/share</c> or <c>XDG_DATA_HOME</c> on Linux), or, when that cannot be made (no home folder, a read-only
/// home, a variable naming a file), a folder under the temporary directory, where progress is not kept. A first
/// start in an odd environment plays rather than stopping on the folder it cannot make.
/// </summary>
public static class DataFolderChoice
{
    /// <summary>The folder to use and, when it is not the platform's own, the one warning that says so.</summary>
    public static (string Dir, string? Warning) Default() => Pick(PlatformDataFolder(), Path.GetTempPath());

    /// <summary>Picks between <paramref name="platformBase"/>/Buzzcut and a per-user folder under <paramref name="tempBase"/>.</summary>
    public static (string Dir, string? Warning) Pick(string? platformBase, string tempBase)
    {
        string why;
        if (string.IsNullOrEmpty(platformBase))
        {
            why = "the system names no data folder for this user";
        }
        else
        {
            var preferred = Path.Combine(platformBase, GameHost.ProductName);
            if (TryMake(preferred, out why)) return (preferred, null);
            why = $"{preferred} cannot be made: {why}";
        }
        var temporary = Path.Combine(tempBase, "buzzcut-" + Environment.UserName, GameHost.ProductName);
        var fallback = TryMake(temporary, out var tempWhy)
            ? $"playing with the temporary folder {temporary}; progress will not be kept after this run"
            : $"the temporary folder {temporary} cannot be made either ({tempWhy}); progress will not be kept";
        return (temporary, $"No usable data folder ({why}); {fallback}. Give one with --data-dir.");
    }

    private static string? PlatformDataFolder()
    {
        try
        {
            // Not the Create option: it throws for a home that does not exist or cannot be written.
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static bool TryMake(string dir, out string why)
    {
        try
        {
            Directory.CreateDirectory(dir);
            why = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            why = e.Message;
            return false;
        }
    }
}
