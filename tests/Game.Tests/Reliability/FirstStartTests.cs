/*
 * Checks where progress goes when no data folder was named on the command line. Most tests call
 * DataFolderChoice.Pick directly with a platform base and a temporary root, then compare the
 * folder it returns with the warning beside it; a null warning means the platform folder was
 * taken. The last test covers the same choice from outside, by starting the real process with
 * altered environment variables. Everything is created under one TempFolder, so no test touches
 * the user's own folders.
 */
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// A first start without --data-dir in an environment that gives no usable data folder (no home, a read-only home,
/// a data variable naming a file or a place under /proc) plays in a temporary folder and says so once.
/// </summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly TempFolder root = new("buzzcut-first");

    public void Dispose()
    {
        // The write block has to come off before the temporary tree is deleted, or the home folder
        // could not be removed.
        ReadOnlyFolder.Release(root.File("home"));
        root.Dispose();
    }

    [Theory]
    [InlineData("a file")]
    [InlineData("under /proc")]
    [InlineData("read-only")]
    [InlineData("none")]
    public void Without_a_usable_platform_folder_the_run_uses_a_temporary_one_and_warns_once(string kind)
    {
        // Null has two meanings here: for "none" it is the input under test, while for "read-only"
        // it means the block could not be set up, and only that case is skipped below.
        var platformBase = kind switch
        {
            "a file" => root.Write("share", "not a folder"),
            "under /proc" => "/proc/buzzcut-share",
            "read-only" => ReadOnlyHome(),
            _ => null,
        };
        if (platformBase is null && kind == "read-only") return; // the folder took writes all the same (no chattr as root)
        var temp = root.File("tmp");

        var (dir, warning) = DataFolderChoice.Pick(platformBase, temp, "Buzzcut");

        Assert.StartsWith(temp, dir);
        Assert.True(Directory.Exists(dir));
        Assert.NotNull(warning);
        Assert.Contains(dir, warning);
        Assert.Contains("progress will not be kept", warning);
        // With no platform base there is no rejected path to name, so this check covers only the
        // other kinds.
        if (platformBase is not null) Assert.Contains(Path.Combine(platformBase, "Buzzcut"), warning);
    }

    [Theory]
    [InlineData("open to others")]
    [InlineData("private but another user's")]
    public void A_shared_temporary_folder_not_ours_alone_is_passed_over_for_a_private_one(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        // Only root can give a folder to another user.
        if (kind != "open to others" && Environment.UserName != "root") return;
        var temp = root.File("tmp");
        // The planted folder has the name the choice uses inside the temporary root, buzzcut- plus
        // the user name, so it stands exactly where the private folder would go.
        var planted = Directory.CreateDirectory(Path.Combine(temp, "buzzcut-" + Environment.UserName));
        if (kind == "open to others")
        {
            // Nine set bits are read, write and execute for owner, group and others (octal 777).
            planted.UnixFileMode = (UnixFileMode)0b111_111_111;
        }
        else
        {
            // Octal 700 is the mode a private folder should have, so the owner is the only thing
            // left to give this one away. The mode is set before the ownership is handed over.
            planted.UnixFileMode = (UnixFileMode)0b111_000_000;
            using var chown = System.Diagnostics.Process.Start("chown", ["65534:65534", planted.FullName])!;
            chown.WaitForExit();
            Assert.Equal(0, chown.ExitCode);
        }

        var (dir, warning) = DataFolderChoice.Pick(null, temp, "Buzzcut");

        // The trailing separator limits the match to paths inside the planted folder; without it a
        // sibling such as buzzcut-ann-2 would count as being inside buzzcut-ann.
        Assert.False(dir.StartsWith(planted.FullName + Path.DirectorySeparatorChar, StringComparison.Ordinal), dir);
        Assert.StartsWith(temp, dir);
        // The result ends in the application name, so its parent is the per-user folder whose mode
        // has to be exactly 700.
        var own = new DirectoryInfo(Path.GetDirectoryName(dir)!);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, own.UnixFileMode);
        Assert.Contains(dir, warning);
    }

    [Fact]
    public void A_usable_platform_folder_is_used_without_a_word()
    {
        var (dir, warning) = DataFolderChoice.Pick(root.File("share"), root.File("tmp"), "Buzzcut");

        Assert.Equal(Path.Combine(root.File("share"), "Buzzcut"), dir);
        Assert.True(Directory.Exists(dir));
        Assert.Null(warning);
    }

    [Fact]
    public async Task A_data_variable_naming_a_file_plays_in_the_temporary_folder_and_says_which()
    {
        if (!OperatingSystem.IsLinux()) return;
        var temp = Directory.CreateDirectory(root.File("tmp")).FullName;
        using var game = new GameProcess(
            ["--headless", "--autoplay", "--levels", "1", "--frames", "20000", "--content", RepoPaths.Content],
            new Dictionary<string, string?> { ["XDG_DATA_HOME"] = root.Write("data-home", "a file"), ["TMPDIR"] = temp });

        // The wait comes first because the exit code can be read only once the process has ended.
        Assert.True(await game.WaitAsync(TimeSpan.FromSeconds(120)), "the run hung");
        var errors = await game.StandardError;
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {errors}");
        var warning = Assert.Single(errors.Split('\n'), l => l.Contains("No usable data folder", StringComparison.Ordinal));
        var used = Path.Combine(temp, "buzzcut-" + Environment.UserName, "Buzzcut");
        Assert.Contains(used, warning);
        Assert.True(File.Exists(Path.Combine(used, "prefs.json")), "the run did not play in the folder it named");
    }

    /// <summary>A home folder that takes no new folders, or null where the test cannot make one.</summary>
    private string? ReadOnlyHome()
    {
        var home = Directory.CreateDirectory(root.File("home")).FullName;
        ReadOnlyFolder.Apply(home);
        try
        {
            // Only an attempt shows whether the block holds for this user, so success means the
            // folder is no use as a read-only home.
            Directory.CreateDirectory(Path.Combine(home, "probe"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return home;
        }
    }
}
