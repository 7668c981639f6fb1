/*
 * Exercises DataFolderLock.TryAcquire on a real temporary folder, with three results to tell
 * apart: a lock whose Held is true, null when another holder has the folder, and a lock whose Held
 * is false when the folder cannot be made. xUnit builds a new instance for each test case, so each
 * case works in its own folder, which Dispose deletes. Many tests first put an obstacle at the
 * path built from FileNameFor, then acquire and check both the lock and what became of the
 * obstacle. Tests that need Unix file features return early on Windows, so there they pass without
 * checking anything.
 */
namespace Engine.Tests.Core;

/// <summary>One copy per data folder: the lock is exclusive, goes with its holder and never follows a planted link.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private const string Game = "Lock Test";

    /// <summary>
    /// Only a path; nothing is created here. The folder comes from TryAcquire or from the test
    /// itself, which is why Dispose checks that it exists before deleting.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "buzzcut-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(dir, Game))
        {
            Assert.NotNull(first);
            Assert.True(first.Held);
            Assert.Null(DataFolderLock.TryAcquire(dir, Game));
            // The same folder spelled with a trailing dot: the refusal must not depend on how the
            // caller writes the path.
            Assert.Null(DataFolderLock.TryAcquire(Path.Combine(dir, "."), Game));
        }

        // Carried out of the using block because the file is read only after release, which also
        // shows that letting go leaves the lock file and its contents in place.
        string path;
        using (var again = DataFolderLock.TryAcquire(dir, Game))
        {
            Assert.NotNull(again);
            Assert.True(again.Held);
            path = again.Path;
        }
        // The holder wrote its process id for whoever looks at the folder.
        Assert.Equal(Environment.ProcessId.ToString(), File.ReadAllText(path).Trim());
    }

    [Fact]
    public void A_link_planted_at_the_lock_name_is_removed_and_its_target_left_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        File.CreateSymbolicLink(Path.Combine(dir, DataFolderLock.FileNameFor(Game)), target);

        using var held = DataFolderLock.TryAcquire(dir, Game);

        Assert.True(held!.Held);
        Assert.Equal("keep me", File.ReadAllText(target));
        // The target's unchanged text shows the process id was not written through the link; this
        // shows the name now belongs to something other than a link.
        Assert.False(FileKind.IsLink(held.Path));
    }

    [Fact]
    public async Task A_link_planted_again_and_again_while_the_lock_is_taken_never_reaches_its_target()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        using var stop = new CancellationTokenSource();
        // Another process with write access to the folder, replacing the lock file by a link as fast as it can.
        var planter = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // CreateSymbolicLink throws when the name exists, which happens if the lock
                // creates its file between the two calls. Without the catch the planter would end
                // at the first such clash and the race would stop.
                try
                {
                    File.Delete(lockPath);
                    File.CreateSymbolicLink(lockPath, target);
                }
                catch (IOException)
                {
                    // The lock took the name first; plant again.
                }
            }
        });
        try
        {
            // Many rounds, because one attempt may miss the moment between delete and link. The
            // outcome of a round is not asserted, as taking the lock and refusing are both
            // acceptable; only the target's text decides.
            for (var i = 0; i < 300; i++)
            {
                try
                {
                    // Disposed at the end of the try block, so each round starts with the previous
                    // lock released.
                    using var held = DataFolderLock.TryAcquire(dir, Game);
                }
                catch (DataFolderLockException)
                {
                    // The name never stood still: refusing is sound, following the link is not.
                }
            }
        }
        finally
        {
            // In a finally so that an unexpected exception also stops the planter, which otherwise
            // loops forever. It is awaited here so it has ended before Dispose deletes the folder.
            stop.Cancel();
            await planter;
        }

        Assert.Equal("keep me", File.ReadAllText(target));
    }

    [Fact]
    public void A_second_name_of_another_file_is_set_aside_and_that_file_kept_whole()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        // Without -s, ln makes a hard link: both names lead to the same data, so a check for
        // symbolic links finds nothing, and writing the lock file in place would overwrite
        // precious.txt.
        Run("ln", target, lockPath);

        string? aside;
        using (var held = DataFolderLock.TryAcquire(dir, Game))
        {
            Assert.True(held!.Held);
            Assert.Contains("was a second name of another file", held.Warning);
            Assert.Null(DataFolderLock.TryAcquire(dir, Game));
            aside = held.SetAsidePath;
        }

        // The target and the set-aside name still share one content, while the lock path is now a
        // separate file holding the process id.
        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.Equal("keep me", File.ReadAllText(aside!));
        Assert.Equal(Environment.ProcessId.ToString(), File.ReadAllText(lockPath).Trim());
    }

    [Fact]
    public void Another_users_file_at_the_lock_name_is_never_written_and_a_fresh_lock_of_ours_takes_its_place()
    {
        if (!RunsAsRoot()) return; // only root can give a file to another user
        Directory.CreateDirectory(dir);
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        File.WriteAllText(lockPath, "theirs");
        // The uid given here must come back in the warning checked below.
        Run("chown", "65534:65534", lockPath);

        string? aside;
        using (var held = DataFolderLock.TryAcquire(dir, Game))
        {
            Assert.True(held!.Held);
            Assert.StartsWith(lockPath + ".not-ours-", held.SetAsidePath);
            Assert.Contains("belonged to another user (uid 65534)", held.Warning);
            Assert.Null(DataFolderLock.TryAcquire(dir, Game));
            aside = held.SetAsidePath;
        }

        Assert.Equal("theirs", File.ReadAllText(aside!));
        Assert.Equal(Environment.ProcessId.ToString(), File.ReadAllText(lockPath).Trim());
    }

    [Fact]
    public void Another_users_lock_held_by_their_copy_keeps_this_run_out_and_stays_where_it_is()
    {
        if (!RunsAsRoot()) return;
        Directory.CreateDirectory(dir);
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        File.WriteAllText(lockPath, "theirs");
        Run("chown", "65534:65534", lockPath);
        // Their copy's lock: an exclusive handle on the file.
        using (new FileStream(lockPath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            Assert.Null(DataFolderLock.TryAcquire(dir, Game));
        }

        Assert.Equal("theirs", File.ReadAllText(lockPath));
        // One entry means that no set-aside file and no fresh lock were made.
        Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void A_read_only_lock_file_still_takes_the_lock()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        File.WriteAllText(lockPath, "old");
        // With only read bits set, an ordinary owner cannot open the file for writing, so taking
        // the lock must not depend on that.
        File.SetUnixFileMode(lockPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var held = DataFolderLock.TryAcquire(dir, Game);

        Assert.True(held!.Held);
        Assert.Null(DataFolderLock.TryAcquire(dir, Game));
    }

    private static bool RunsAsRoot() => !OperatingSystem.IsWindows() && Environment.UserName == "root";

    /// <summary>
    /// Runs a setup tool and requires exit code 0, so a failed ln or chown stops the test here
    /// instead of letting it check an obstacle that was never made. Arguments are passed one by
    /// one, without a shell, so paths need no quoting.
    /// </summary>
    private static void Run(string tool, params string[] args)
    {
        using var p = System.Diagnostics.Process.Start(tool, args)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("FIFO")]
    public void Something_at_the_lock_name_that_is_not_a_file_is_set_aside_and_the_lock_still_holds(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        // The folder is given a child so that a plain delete of an empty directory cannot clear
        // it, and so the move can be shown to keep its contents. A FIFO is a different hazard:
        // opening one can block until the other end is opened.
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(lockPath, "inside"));
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", lockPath)!) mkfifo.WaitForExit();

        using var held = DataFolderLock.TryAcquire(dir, Game);

        Assert.True(held!.Held);
        Assert.True(FileKind.IsRegularFile(lockPath));
        Assert.NotNull(held.SetAsidePath);
        Assert.StartsWith(lockPath + ".not-a-file-", held.SetAsidePath);
        // File.Exists is true for a FIFO too, since it only rules out directories and missing
        // names.
        Assert.True(kind == "folder" ? Directory.Exists(Path.Combine(held.SetAsidePath, "inside")) : File.Exists(held.SetAsidePath));
        Assert.Null(DataFolderLock.TryAcquire(dir, Game));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_empty_lock_so_the_game_can_still_play()
    {
        Directory.CreateDirectory(dir);
        // A regular file used as a parent folder makes creating "a-file/data" fail on every
        // platform, even for root, which permission bits would not stop.
        var blocker = Path.Combine(dir, "a-file");
        File.WriteAllText(blocker, "");

        using var none = DataFolderLock.TryAcquire(Path.Combine(blocker, "data"), Game);

        // Not null matters here: null would mean another copy holds the folder and would keep the
        // player out.
        Assert.NotNull(none);
        Assert.False(none.Held);
    }

    /// <summary>
    /// The third name shows the containment rule: with slashes as dashes "../../etc/x" reads
    /// "..-..-etc-x", and the expected file name also lacks the two leading dots. An empty name
    /// falls back to game.lock.
    /// </summary>
    [Theory]
    [InlineData("Buzzcut", "buzzcut.lock")]
    [InlineData("Jump Box", "jump-box.lock")]
    [InlineData("../../etc/x", "-..-etc-x.lock")]
    [InlineData("", "game.lock")]
    public void The_lock_is_named_after_the_game_and_stays_inside_the_folder(string productName, string fileName)
    {
        Assert.Equal(fileName, DataFolderLock.FileNameFor(productName));
        using var held = DataFolderLock.TryAcquire(dir, productName);
        Assert.Equal(Path.Combine(Path.GetFullPath(dir), fileName), held!.Path);
        // Another game may share the folder; the same game may not.
        using var other = DataFolderLock.TryAcquire(dir, productName + "2");
        // For the empty product name the other game is called "2", so its lock file still differs
        // from game.lock.
        Assert.True(other!.Held);
        Assert.Null(DataFolderLock.TryAcquire(dir, productName));
    }
}
