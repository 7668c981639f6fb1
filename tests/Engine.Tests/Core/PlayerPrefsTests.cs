/*
 * Tests the static PlayerPrefs store against a temporary folder that the host receives as its
 * DataDir. Values change in memory first and reach the file only on Save. Reload plays the part of
 * a restart: unsaved values are lost and the file is read again. Damaged files and unwritable
 * folders must not throw; they show up in WasReset, CanSave and a single warning in the host's
 * log.
 */
namespace Engine.Tests.Core;

public sealed class PlayerPrefsTests : IDisposable
{
    private readonly TempFolder dir = new("prefs");
    private readonly HeadlessHost host;

    public PlayerPrefsTests()
    {
        host = new HeadlessHost(new HeadlessOptions { DataDir = dir });
    }

    /// <summary>
    /// The host goes first, so the folder is not deleted under a live host.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void RoundTrip_OnlySavedValuesSurviveARestart()
    {
        PlayerPrefs.SetInt("Level", 4);
        Assert.Equal(4, PlayerPrefs.GetInt("Level"));
        Assert.False(File.Exists(PlayerPrefs.FilePath));
        PlayerPrefs.Save();
        // Never saved, so Reload must bring back 4.
        PlayerPrefs.SetInt("Level", 5);
        PlayerPrefs.Reload();
        Assert.Equal(4, PlayerPrefs.GetInt("Level"));
        Assert.Equal(7, PlayerPrefs.GetInt("Missing", 7));
        Assert.False(PlayerPrefs.HasKey("Missing"));
        PlayerPrefs.DeleteKey("Level");
        Assert.False(PlayerPrefs.HasKey("Level"));
    }

    [Fact]
    public void SaveReplacesAtomically_LeavingNoTemporaryFile()
    {
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.Save();
        PlayerPrefs.SetInt("a", 2);
        PlayerPrefs.Save();
        // Compares the whole listing, so any leftover beside the settings file fails the test.
        Assert.Equal(new[] { PlayerPrefs.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
        // A crash after writing the temporary file but before the rename leaves the old file readable.
        File.WriteAllText(PlayerPrefs.FilePath + ".tmp", "{\"a\": 3");
        PlayerPrefs.Reload();
        // Reads 2 and not 3: a leftover temporary file is never taken for the settings.
        Assert.Equal(2, PlayerPrefs.GetInt("a"));
    }

    /// <summary>
    /// Cut-off text, an array, a value of the wrong type and a bare null. The last three are valid
    /// JSON, so successful parsing alone does not make a file usable.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\": ")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"Level\": \"three\"}")]
    [InlineData("null")]
    public void CorruptFile_IsSetAside_WithOneWarning_AndStoreStartsEmpty(string content)
    {
        File.WriteAllText(PlayerPrefs.FilePath, content);
        PlayerPrefs.Reload();
        Assert.Equal(0, PlayerPrefs.GetInt("Level"));
        Assert.True(PlayerPrefs.WasReset);
        Assert.True(File.Exists(PlayerPrefs.SetAsidePath));
        Assert.Equal(content, File.ReadAllText(PlayerPrefs.SetAsidePath!));
        Assert.Equal(1, host.Log.Count(LogType.Warning));
        Assert.Contains(PlayerPrefs.SetAsidePath!, host.Log.Entries[0].Message);
    }

    [Fact]
    public void WasReset_AskedBeforeAnyRead_ReportsADamagedFile()
    {
        File.WriteAllText(PlayerPrefs.FilePath, "{\"Level\": ");
        PlayerPrefs.Reload();
        // No value is read between Reload and this line, so the answer must not depend on an
        // earlier GetInt.
        Assert.True(PlayerPrefs.WasReset);
    }

    [Fact]
    public void UnwritableFolder_WarnsOnce_AndKeepsValuesInMemory()
    {
        // A file where a parent folder is needed makes creating the data folder fail whatever the
        // user's rights are.
        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Application.persistentDataPath = Path.Combine(blocked, "inner");
        // Needed after changing the path, so that the store starts over at the new location.
        PlayerPrefs.Reload();
        PlayerPrefs.SetInt("Level", 3);
        PlayerPrefs.Save();
        PlayerPrefs.Save();
        Assert.False(PlayerPrefs.CanSave);
        Assert.Equal(3, PlayerPrefs.GetInt("Level"));
        Assert.Equal(1, host.Log.Count(LogType.Warning));
    }

    [Fact]
    public void StorageProbe_WarnsOnceForAnUnwritableFolder_AndTheFailedSavesAfterItStayQuiet()
    {
        Assert.True(PlayerPrefs.ProbeStorage());
        // On a usable folder the probe must clean up after itself and stay silent.
        Assert.Empty(Directory.GetFiles(dir));
        Assert.Equal(0, host.Log.Count(LogType.Warning));

        var blocked = Path.Combine(dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        Application.persistentDataPath = Path.Combine(blocked, "inner");
        PlayerPrefs.Reload();
        Assert.False(PlayerPrefs.ProbeStorage());
        Assert.False(PlayerPrefs.CanSave);
        PlayerPrefs.SetInt("Level", 1);
        PlayerPrefs.Save();
        // The probe and the Save after it both fail, yet only one warning may appear.
        var warning = Assert.Single(host.Log.Warnings);
        Assert.Contains("progress will not be saved", warning.Message);
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_never_written_through()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        // A fixed temporary name can be guessed and occupied in advance; a save that opened it for
        // writing would follow the link into precious.txt.
        File.CreateSymbolicLink(PlayerPrefs.FilePath + ".tmp", target);

        PlayerPrefs.SetInt("Level", 8);
        PlayerPrefs.Save();

        Assert.Equal("keep me", File.ReadAllText(target));
        Assert.True(PlayerPrefs.CanSave);
        Assert.False(FileKind.IsLink(PlayerPrefs.FilePath));
        PlayerPrefs.Reload();
        Assert.Equal(8, PlayerPrefs.GetInt("Level"));
    }

    [Fact]
    public void A_link_at_the_settings_file_is_replaced_by_the_save_and_its_target_stays_untouched()
    {
        if (OperatingSystem.IsWindows()) return;
        var target = Path.Combine(dir, "precious.json");
        File.WriteAllText(target, "{\"Level\": 2}");
        File.CreateSymbolicLink(PlayerPrefs.FilePath, target);

        PlayerPrefs.SetInt("Level", 3);
        PlayerPrefs.Save();

        // Opening the path for writing would have followed the link and changed this text;
        // renaming a finished file over it replaces only the link.
        Assert.Equal("{\"Level\": 2}", File.ReadAllText(target));
        Assert.False(FileKind.IsLink(PlayerPrefs.FilePath));
    }

    [Fact]
    public void Temporary_names_are_unique_per_process_and_per_save()
    {
        // Same target and same process, yet the names must differ: the process id separates
        // running copies, and the part after the dash separates saves within one.
        var a = AtomicFile.TempPath(PlayerPrefs.FilePath);
        var b = AtomicFile.TempPath(PlayerPrefs.FilePath);
        Assert.NotEqual(a, b);
        Assert.Contains($".{Environment.ProcessId}-", a);
        Assert.EndsWith(".tmp", a);
    }
}
