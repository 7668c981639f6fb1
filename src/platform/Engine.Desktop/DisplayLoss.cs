using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Hears, through the X library the window library already loaded, that the connection to the X display broke
/// (the server was killed, the connection closed). The X library's own answer is one line and the end of the
/// process with exit code 1, from inside whatever window call noticed it; the hook set here runs first, on the
/// thread of that call, so the game can keep what it must before the process ends.
/// </summary>
internal static class DisplayLoss
{
    private const string X11 = "libX11.so.6";

    private static readonly PerRun<Action?> handler = new();

    /// <summary>
    /// Calls <paramref name="onLost"/> when the display goes away. The X library's hook is process-wide; it is set
    /// again after the window opens, in case the window library set one of its own meanwhile.
    /// </summary>
    public static unsafe void Watch(Action? onLost)
    {
        handler.Value = onLost;
        if (onLost is null || !OperatingSystem.IsLinux()) return;
        // The library stays loaded, as the display check leaves it.
        if (!NativeLibrary.TryLoad(X11, out var library) || !NativeLibrary.TryGetExport(library, "XSetIOErrorHandler", out var set)) return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)set;
        _ = setHandler(&OnIOError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        _ = display;
        try
        {
            handler.Value?.Invoke();
        }
        catch (Exception e)
        {
            // Nothing may unwind into the X library; it ends the process once this returns.
            Debug.LogException(e);
        }
        return 0;
    }
}
