using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells, before the window library is asked for a window, whether a Linux display can be reached at all. raylib's
/// window opening does not survive a missing display (it ends the process inside its own start-up), so the host
/// asks first and stops with a sentence a person can act on instead.
/// </summary>
internal static class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when a display answers (or this is not Linux).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x))
            return string.IsNullOrEmpty(wayland) ? "no display is set (DISPLAY is empty)" : null;
        // Without the X library here the window library cannot use X either; let it report that itself. The
        // library stays loaded: the window library loads it next anyway, and unloading it after a connection was
        // made leaves thread-exit hooks pointing at unmapped code.
        if (!NativeLibrary.TryLoad(X11, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)) return null;
        return Reach(open, close) ? null : $"the display {x} does not answer";
    }

    private static unsafe bool Reach(nint open, nint close)
    {
        var openDisplay = (delegate* unmanaged<nint, nint>)open;
        var closeDisplay = (delegate* unmanaged<nint, int>)close;
        var display = openDisplay(0);
        if (display == 0) return false;
        _ = closeDisplay(display);
        return true;
    }
}
