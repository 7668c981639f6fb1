/*
 * Starts the game as a separate process under a shell that closes one of its output streams or
 * points it at a full device, then checks the exit code and what was still written. Start builds
 * the shell command, and RunRedirectedFull collects the stream that is left intact and waits for
 * the end. The signal test calls Start directly, because it has to act while the game is running.
 * The tests return at once on Windows, which has no /bin/sh.
 */
using System.Diagnostics;
using Buzzcut;

namespace Game.Tests.Reliability;

/// <summary>
/// A console that is closed or full (standard error sent to /dev/full, or shut with 2&gt;&amp;-) changes nothing but
/// what is seen: each ending keeps its own exit code, the report and the settings are still written, and nothing
/// crashes with an unhandled exception.
/// </summary>
public sealed class BrokenOutputTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string, string, int> Endings()
    {
        var data = new TheoryData<string, string, int>();
        // The first form closes the descriptor, so it is not there to write to; the second keeps
        // it open, but writes fail as if the disk were full.
        foreach (var redirect in new[] { "2>&-", "2>/dev/full" })
        {
            data.Add(redirect, "bad option", ExitCodes.BadOptions);
            data.Add(redirect, "bad content", ExitCodes.BadContent);
            data.Add(redirect, "held folder", ExitCodes.DataFolderBusy);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public async Task An_ending_keeps_its_exit_code_when_standard_error_cannot_be_written(string redirect, string ending, int code)
    {
        if (OperatingSystem.IsWindows()) return;
        string[] args = ["--headless", "--frames", "5", "--data-dir", run.DataDir, "--content", run.ContentDir];
        if (ending == "bad option") args = [.. args, "--bogus"];
        if (ending == "bad content") File.WriteAllText(run.ContentFile("themes.json"), "{");
        // The test process takes the lock itself and keeps it until the method ends, so the game
        // finds its data folder in use. For the other endings this is null, which a using
        // declaration accepts.
        using var held = ending == "held folder" ? DataFolderLock.TryAcquire(run.DataDir, GameHost.ProductName) : null;

        var (exit, stdout) = await RunRedirected(redirect, args);

        Assert.Equal(code, exit);
        // Standard error is the broken stream here, so standard output is the one place left where
        // a crash could show.
        Assert.DoesNotContain("Unhandled exception", stdout);
    }

    [Theory]
    [InlineData(">&-", "--help")]
    [InlineData(">/dev/full", "--help")]
    [InlineData(">&-", "--version")]
    public async Task Help_and_version_end_cleanly_when_standard_output_cannot_be_written(string redirect, string option)
    {
        if (OperatingSystem.IsWindows()) return;

        var (exit, _, stderr) = await RunRedirectedFull(redirect, [option]);

        Assert.Equal(ExitCodes.Clean, exit);
        // Standard error is intact in these cases, so an unhandled exception from a failed write
        // would appear in it.
        Assert.Equal("", stderr);
    }

    [Theory]
    [InlineData("2>/dev/full")]
    [InlineData("2>&-")]
    public async Task A_signal_with_standard_error_full_still_writes_the_report_and_exits_with_its_code(string redirect)
    {
        if (OperatingSystem.IsWindows()) return;
        var log = Path.Combine(run.DataDir, "buzzcut.log");
        // No frame or level limit is given, so the game plays on until the signal ends it.
        using var game = Start(redirect, ["--headless", "--autoplay", "--data-dir", run.DataDir, "--content", run.ContentDir, "--report", run.ReportPath]);
        // The log file is watched because standard error cannot be read. Its line for level 2
        // means that level 1 is over, which the later check of levels_played relies on.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!(File.Exists(log) && ReadShared(log).Contains("Started. Level 2", StringComparison.Ordinal)) && DateTime.UtcNow < deadline) await Task.Delay(100);
        // The shell replaced itself with the game through exec, so this process id is the game's
        // own and the signal reaches it directly.
        using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()])!) await kill.WaitForExitAsync();

        // When the minute is up the wait throws, so a game that ignores the signal fails the test
        // instead of hanging it.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(patience.Token);

        Assert.Equal(ExitCodes.Terminated, game.ExitCode);
        Assert.True(run.Report["levels_played"]!.GetValue<int>() >= 1);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "prefs.json")));
    }

    private static async Task<(int Exit, string Stdout)> RunRedirected(string redirect, string[] args)
    {
        var (exit, stdout, _) = await RunRedirectedFull(redirect, args);
        return (exit, stdout);
    }

    private static async Task<(int Exit, string Stdout, string Stderr)> RunRedirectedFull(string redirect, string[] args)
    {
        using var game = Start(redirect, args);
        // Reading a stream that was not redirected throws, so the broken one is given as an empty
        // string. The read starts before the wait, because a child that fills an unread pipe would
        // block and never exit.
        var stdout = redirect.StartsWith('2') ? game.StandardOutput.ReadToEndAsync() : Task.FromResult("");
        var stderr = redirect.StartsWith('2') ? Task.FromResult("") : game.StandardError.ReadToEndAsync();
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(patience.Token);
        return (game.ExitCode, await stdout, await stderr);
    }

    /// <summary>The game under a shell that applies <paramref name="redirect"/> to it; the other stream is collected.</summary>
    private static Process Start(string redirect, string[] args)
    {
        // The redirect is part of the script text, so the shell acts on it. The program and its
        // arguments are passed separately: "dotnet" becomes $0 and the rest "$@", so paths with
        // spaces stay whole.
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"exec \"$0\" \"$@\" {redirect}", "dotnet", typeof(GameRunner).Assembly.Location, .. args])
        {
            RedirectStandardOutput = redirect.StartsWith('2'),
            RedirectStandardError = !redirect.StartsWith('2'),
        };
        return Process.Start(start)!;
    }

    private static string ReadShared(string path)
    {
        // The running game may have the log open for writing, so this reader has to allow others
        // to write to the file or delete it.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
