using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>
/// The built game in a process of its own, for what an in-process run cannot show: signals, memory limits and the
/// environment a start finds (home folder, data folder variables). Standard output and error are collected.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> stderr;
    private readonly Task<string> stdout;

    public GameProcess(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        string[] command = ["dotnet", typeof(Buzzcut.GameRunner).Assembly.Location, .. args];
        // A suite started from a background job of a shell has SIGINT and SIGQUIT ignored, and a child inherits
        // that; GNU env puts the default back before it becomes the game, so a signal test hears what a terminal's
        // Ctrl+C would do.
        if (OperatingSystem.IsLinux()) command = ["env", "--default-signal=INT,QUIT", .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        process = Process.Start(start)!;
        stderr = process.StandardError.ReadToEndAsync();
        stdout = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;

    public int ExitCode => process.ExitCode;

    /// <summary>Waits for the end; false (and the process killed) when it did not come within <paramref name="patience"/>.</summary>
    public async Task<bool> WaitAsync(TimeSpan patience)
    {
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
            return true;
        }
        catch (OperationCanceledException)
        {
            process.Kill(true);
            return false;
        }
    }

    public Task<string> StandardError => stderr;

    public Task<string> StandardOutput => stdout;

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(true);
        process.Dispose();
    }
}
