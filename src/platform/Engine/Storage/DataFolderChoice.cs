namespace Engine;

/// <summary>
/// The data folder of a game whose command line names none: the platform's data folder (under the home folder's
/// <c>.local/share</c> or <c>XDG_DATA_HOME</c> on Linux) with the game's product name, or, when that cannot be made
/// (no home folder, a read-only home, a variable naming a file), a private folder under the temporary directory,
/// where progress is not kept. A first start in an odd environment plays rather than stopping on the folder it
/// cannot make, and never saves into whatever folder it was started from.
/// </summary>
public static class DataFolderChoice
{
    /// <summary>
    /// The folder to use for <paramref name="productName"/> and, when it is not the platform's own, the one warning
    /// that says so (ending with how to give one: <paramref name="dataDirOption"/>).
    /// </summary>
    public static (string Dir, string? Warning) Default(string productName, string dataDirOption = "--data-dir") =>
        Pick(PlatformDataFolder(), Path.GetTempPath(), productName, dataDirOption);

    /// <summary>
    /// Picks between <paramref name="platformBase"/>/<paramref name="productName"/> and a per-user folder under
    /// <paramref name="tempBase"/>.
    /// </summary>
    public static (string Dir, string? Warning) Pick(string? platformBase, string tempBase, string productName, string dataDirOption = "--data-dir")
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(productName);
        // A file name only: a product name never leads the folder elsewhere.
        productName = Path.GetFileName(productName.Trim());
        if (productName is "" or "." or "..") throw new ArgumentException("the product name is not a folder name", nameof(productName));
        string why;
        if (string.IsNullOrEmpty(platformBase))
        {
            why = "the system names no data folder for this user";
        }
        else
        {
            var preferred = Path.Combine(platformBase, productName);
            if (TryMake(preferred, out why)) return (preferred, null);
            why = $"{preferred} cannot be made: {why}";
        }
        var (temporary, made, tempWhy) = TemporaryFolder(tempBase, productName);
        var fallback = made
            ? $"playing with the temporary folder {temporary}; progress will not be kept after this run"
            : $"the temporary folder {temporary} cannot be made either ({tempWhy}); progress will not be kept";
        return (temporary, $"No usable data folder ({why}); {fallback}. Give one with {dataDirOption}.");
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

    /// <summary>
    /// The per-user folder under the shared temporary directory ("game-user", the game's name in lower case), when
    /// it is this user's alone; otherwise (someone else made it first, it is a link, others may write into it) a
    /// fresh private folder beside it, so another local user can neither read this run's files nor plant their own.
    /// </summary>
    private static (string Dir, bool Made, string Why) TemporaryFolder(string tempBase, string productName)
    {
        var stem = Path.GetFileNameWithoutExtension(DataFolderLock.FileNameFor(productName)) + "-" + Environment.UserName;
        var shared = Path.Combine(tempBase, stem);
        var dir = Path.Combine(shared, productName);
        if (TryMakePrivate(shared, out var why) && TryMake(dir, out why)) return (dir, true, "");
        var own = Path.Combine(tempBase, $"{stem}-{Guid.NewGuid():N}");
        dir = Path.Combine(own, productName);
        return TryMakePrivate(own, out why) && TryMake(dir, out why) ? (dir, true, "") : (dir, false, why);
    }

    private const UnixFileMode OthersMay = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    private static bool TryMakePrivate(string dir, out string why) => TryMake(dir, out why, privateOnly: true);

    /// <summary>
    /// Makes <paramref name="dir"/>; with <paramref name="privateOnly"/> (outside Windows) it must end up a real
    /// folder of this user's that no one else may enter (root, too, passes over a private folder another user made).
    /// </summary>
    private static bool TryMake(string dir, out string why, bool privateOnly = false)
    {
        try
        {
            if (!privateOnly || OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(dir);
            }
            else
            {
                var info = Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                info.Refresh();
                if (info.LinkTarget is not null || (info.UnixFileMode & OthersMay) != 0)
                {
                    why = $"{dir} is open to other users";
                    return false;
                }
                if (UnixFile.LStat(dir, out var errno) is not { } state || state.Owner != UnixFile.EffectiveUserId)
                {
                    why = errno != 0 ? $"{dir} cannot be examined (error {errno})" : $"{dir} belongs to another user";
                    return false;
                }
            }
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
