namespace Engine.Tests.Core;

/// <summary>One copy per data folder: the lock is exclusive, goes with its holder and never follows a planted link.</summary>
public sealed class DataFolderLockTests : IDisposable
{
    private const string Game = "Lock Test";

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
            Assert.Null(DataFolderLock.TryAcquire(Path.Combine(dir, "."), Game));
        }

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
        Assert.False(FileKind.IsLink(held.Path));
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("FIFO")]
    public void Something_at_the_lock_name_that_is_not_a_file_is_set_aside_and_the_lock_still_holds(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(dir);
        var lockPath = Path.Combine(dir, DataFolderLock.FileNameFor(Game));
        if (kind == "folder") Directory.CreateDirectory(Path.Combine(lockPath, "inside"));
        else using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", lockPath)!) mkfifo.WaitForExit();

        using var held = DataFolderLock.TryAcquire(dir, Game);

        Assert.True(held!.Held);
        Assert.True(FileKind.IsRegularFile(lockPath));
        Assert.NotNull(held.SetAsidePath);
        Assert.StartsWith(lockPath + ".not-a-file-", held.SetAsidePath);
        Assert.True(kind == "folder" ? Directory.Exists(Path.Combine(held.SetAsidePath, "inside")) : File.Exists(held.SetAsidePath));
        Assert.Null(DataFolderLock.TryAcquire(dir, Game));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_an_empty_lock_so_the_game_can_still_play()
    {
        Directory.CreateDirectory(dir);
        var blocker = Path.Combine(dir, "a-file");
        File.WriteAllText(blocker, "");

        using var none = DataFolderLock.TryAcquire(Path.Combine(blocker, "data"), Game);

        Assert.NotNull(none);
        Assert.False(none.Held);
    }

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
        Assert.True(other!.Held);
        Assert.Null(DataFolderLock.TryAcquire(dir, productName));
    }
}
