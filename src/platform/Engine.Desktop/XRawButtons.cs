using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Every press and release of the mouse's primary button, in order, read from the X server's input extension on a
/// connection of our own. The window library keeps only the button's state at the moment it polls, so a click
/// whose press and release fall between two polls would vanish; the raw events keep both. Raw events carry no
/// position and come from the whole screen, so the host pairs them with the window's pointer position and takes a
/// press only while the window has focus and the pointer is over it. Where X or its input extension is missing
/// (another platform, a Wayland session), <see cref="TryOpen"/> returns null and the host polls the state instead.
/// </summary>
internal sealed unsafe class XRawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XI_RawButtonPress = 15;
    private const int XI_RawButtonRelease = 16;

    private nint display;
    private readonly int opcode;
    private Vector2 lastPointer;

    private XRawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Opens the listener, or null where the X input extension (version 2) cannot be had.</summary>
    public static XRawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (!NativeLibrary.TryLoad(X11, out _) || !NativeLibrary.TryLoad(Xi, out _)) return null;
        nint dpy;
        try
        {
            dpy = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        if (dpy == 0) return null;
        // Version 2.1 or later: raw events then reach us during the window's own implicit grab of a press.
        int major = 2, minor = 2;
        if (XQueryExtension(dpy, "XInputExtension", out var op, out _, out _) == 0 || XIQueryVersion(dpy, ref major, ref minor) != 0)
        {
            Close(dpy);
            return null;
        }
        var bits = stackalloc byte[4];
        bits[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
        bits[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
        var mask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = bits };
        if (XISelectEvents(dpy, XDefaultRootWindow(dpy), &mask, 1) != 0)
        {
            Close(dpy);
            return null;
        }
        // XFlush reports nothing that can fail: a lost connection shows up as X's own I/O error, not in its result.
        _ = XFlush(dpy);
        return new XRawButtons(dpy, op);
    }

    /// <summary>
    /// Hands every primary-button press (true) and release (false) that arrived since the last call, in order,
    /// with the pointer's position on the screen now (the window library may not have seen the last move yet).
    /// </summary>
    public void Drain(Action<bool, Vector2> onButton)
    {
        if (display == 0) return;
        var ev = stackalloc byte[192];
        var at = (Vector2?)null;
        while (XPending(display) > 0)
        {
            // After XPending counted an event, XNextEvent returns it at once; its result is always 0.
            _ = XNextEvent(display, ev);
            if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != opcode) continue;
            if (XGetEventData(display, ev) == 0) continue;
            try
            {
                var evtype = *(int*)(ev + 36);
                var data = *(byte**)(ev + 48);
                if (data == null || (evtype != XI_RawButtonPress && evtype != XI_RawButtonRelease)) continue;
                // XIRawEvent.detail: the button number; 1 is the primary button.
                if (*(int*)(data + 56) != 1) continue;
                at ??= PointerOnScreen();
                onButton(evtype == XI_RawButtonPress, at.Value);
            }
            finally
            {
                XFreeEventData(display, ev);
            }
        }
    }

    /// <summary>The pointer on the screen; where X cannot say (the pointer is on another screen), where it last was.</summary>
    private Vector2 PointerOnScreen()
    {
        if (XQueryPointer(display, XDefaultRootWindow(display), out _, out _, out var x, out var y, out _, out _, out _) != 0) lastPointer = new Vector2(x, y);
        return lastPointer;
    }

    public void Dispose()
    {
        if (display == 0) return;
        Close(display);
        display = 0;
    }

    // XCloseDisplay's result is always 0; nothing can be done about a connection that fails while closing.
    private static void Close(nint dpy) => _ = XCloseDisplay(dpy);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, byte* ev);

    [DllImport(X11)]
    private static extern int XGetEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int winX, out int winY, out uint mask);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
