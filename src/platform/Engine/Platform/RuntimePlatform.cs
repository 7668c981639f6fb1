namespace Engine;

/// <summary>The platforms <see cref="Application.platform"/> can report; the desktop runs as one of the three players unless a host sets another to try a phone's code path.</summary>
public enum RuntimePlatform
{
    /// <summary>A built game on Windows.</summary>
    WindowsPlayer = 2,
    /// <summary>A built game on macOS.</summary>
    OSXPlayer = 1,
    /// <summary>A built game on Linux.</summary>
    LinuxPlayer = 13,
    /// <summary>The editor on Windows (<see cref="Application.isEditor"/> is true).</summary>
    WindowsEditor = 7,
    /// <summary>The editor on macOS (<see cref="Application.isEditor"/> is true).</summary>
    OSXEditor = 0,
    /// <summary>The editor on Linux (<see cref="Application.isEditor"/> is true).</summary>
    LinuxEditor = 16,
    /// <summary>An iPhone or iPad (<see cref="Application.isMobilePlatform"/> is true).</summary>
    IPhonePlayer = 8,
    /// <summary>An Android device (<see cref="Application.isMobilePlatform"/> is true).</summary>
    Android = 11,
}
