using System.Diagnostics;

namespace TestSupport;

/// <summary>
/// A private Xvfb server for one test: a window of its own, or a display a test kills or freezes under a running
/// game. It takes a display number nobody holds (Xvfb's own lock file settles a race) and ends with the test.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Name = ":" + number;
    }

    /// <summary>The value for DISPLAY, such as ":140".</summary>
    public string Name { get; }

    /// <summary>A running server, or null where there is no Xvfb to start (a machine with only the SDK).</summary>
    public static VirtualDisplay? TryStart()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Where(dir => dir.Length > 0).Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null) return null;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = 300 + (Environment.ProcessId + attempt * 37) % 600;
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, [":" + number, "-screen", "0", "800x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && DateTime.UtcNow < deadline) Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}")) return new VirtualDisplay(server, number);
            // Lost a race for this number (or the server failed): try another one.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    /// <summary>Sends the server a signal by name (KILL, STOP, CONT, TERM).</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            // A frozen server must be woken first; SIGTERM lets it remove its lock file and socket, which a kill
            // would leave for the next run.
            Signal("CONT");
            Signal("TERM");
            if (!server.WaitForExit(5000)) server.Kill();
        }
        server.Dispose();
    }
}
