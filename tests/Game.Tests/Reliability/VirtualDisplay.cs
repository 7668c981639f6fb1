using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>
/// A private Xvfb server for a test that must kill or freeze the display under a running game. It takes a
/// display number nobody holds (Xvfb's own lock file settles a race) and is killed with the test.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, int number)
    {
        this.server = server;
        Name = ":" + number;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public int ProcessId => server.Id;

    /// <summary>A running server, or null where there is no Xvfb to start.</summary>
    public static VirtualDisplay? TryStart()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb is null) return null;
        for (var attempt = 0; attempt < 20; attempt++)
        {
            var number = 300 + (Environment.ProcessId + attempt * 37) % 600;
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, [":" + number, "-screen", "0", "800x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}") && DateTime.UtcNow < deadline) Thread.Sleep(50);
            if (!server.HasExited && File.Exists($"/tmp/.X11-unix/X{number}")) return new VirtualDisplay(server, number);
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("kill", ["-" + name, server.Id.ToString()])!;
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            // A frozen server must be woken to die on anything but SIGKILL.
            Signal("CONT");
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
