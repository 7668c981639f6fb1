/*
 * Runs GameStart.Begin on a temporary folder. Begin takes the lock and provides DataDir, a host is
 * then built on that folder, and only after that are Booted or Signals used. A refused start is
 * still an object, with Refusal and ExitCode filled in, so callers must check Refusal. Disposing a
 * start frees the folder for the next one.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Core;

/// <summary>
/// A game's start through the engine: the folder's lock refuses a second copy with its exit code, the notes are
/// logged once the engine is booted, files a killed save left behind are cleared, and a stop signal quits the run
/// with the shell's code.
/// </summary>
public sealed class GameStartTests : IDisposable
{
    private const string Game = "Start Test";

    private readonly TempFolder dir = new("game-start");

    public void Dispose() => dir.Dispose();

    [Fact]
    public void A_second_start_on_a_held_folder_is_refused_with_exit_code_5_naming_the_folder()
    {
        using (var first = GameStart.Begin(Game, dir))
        {
            Assert.Null(first.Refusal);
            Assert.True(first.Lock!.Held);
            using var second = GameStart.Begin(Game, dir);
            Assert.Equal(5, second.ExitCode);
            Assert.Contains("another copy of the game is running with the data folder " + Path.GetFullPath(dir), second.Refusal);
            Assert.Contains("--data-dir", second.Refusal);
        }

        using var again = GameStart.Begin(Game, dir);
        Assert.Null(again.Refusal);
    }

    [Fact]
    public void Booted_logs_the_notes_and_clears_what_killed_saves_left_behind()
    {
        if (OperatingSystem.IsWindows()) return;
        // A folder at the lock's name makes Begin set it aside, which yields the single warning
        // that Booted has to log.
        Directory.CreateDirectory(Path.Combine(dir, DataFolderLock.FileNameFor(Game)));
        // Shaped like the names AtomicFile.TempPath gives: the target's name, a process id, a
        // dash, a unique part and .tmp.
        var stale = Path.Combine(dir, "prefs.json.4242-0123456789abcdef.tmp");
        File.WriteAllText(stale, "{");
        using var start = GameStart.Begin(Game, dir);
        // Must exist before Booted, since the notes are looked up in this host's log.
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = start.DataDir, ProductName = Game });

        start.Booted();

        Assert.False(File.Exists(stale));
        var note = Assert.Single(start.Warnings);
        Assert.Contains(host.Log.Entries, e => e.Message == note && e.Type == LogType.Warning);
        Assert.Contains("was not a regular file", note);
    }

    /// <summary>
    /// Shells report a death by signal as 128 plus its number: SIGTERM is 15, so 143; SIGINT 2, so
    /// 130; SIGHUP 1, so 129.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGHUP, 129)]
    public void A_stop_signal_quits_at_the_next_apply_with_the_shells_exit_code(PosixSignal signal, int code)
    {
        using var start = GameStart.Begin(Game, dir);
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = start.DataDir });
        // An Apply with no signal received must not ask to quit.
        start.Signals.Apply();
        Assert.False(Application.QuitRequested);

        start.Signals.Receive(signal);
        start.Signals.Apply();

        Assert.True(Application.QuitRequested);
        Assert.Equal(code, Application.ExitCode);
    }
}
