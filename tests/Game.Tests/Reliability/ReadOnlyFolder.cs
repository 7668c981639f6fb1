using System.Diagnostics;

namespace Game.Tests.Reliability;

/// <summary>
/// Makes a folder refuse writes: by its permissions, or, when the tests run as root (who ignores them), by the
/// immutable flag. Falls back to blocking the two files the game writes there, which fails the same way.
/// </summary>
internal static class ReadOnlyFolder
{
    public static void Apply(string dir)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
            if (!Writable(dir)) return;
            if (RunChattr("+i", dir) && !Writable(dir)) return;
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json.tmp"));
        Directory.CreateDirectory(Path.Combine(dir, "buzzcut.log"));
    }

    public static void Release(string dir)
    {
        if (!Directory.Exists(dir) || OperatingSystem.IsWindows()) return;
        RunChattr("-i", dir);
        File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool Writable(string dir)
    {
        var probe = Path.Combine(dir, "probe-" + Guid.NewGuid().ToString("N"));
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool RunChattr(string flag, string dir)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, dir]) { RedirectStandardError = true, RedirectStandardOutput = true });
            if (p is null) return false;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
