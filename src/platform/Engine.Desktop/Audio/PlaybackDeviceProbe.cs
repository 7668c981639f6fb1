using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells, before the audio device is opened, whether the machine can play sound at all. On Linux it asks ALSA for
/// its default playback device (which PulseAudio and PipeWire also serve) with ALSA's error printing switched off
/// for the whole process, so neither this probe nor the audio library's own attempts print ALSA's lines.
/// </summary>
public static unsafe class PlaybackDeviceProbe
{
    private const int StreamPlayback = 0;
    private const int OpenNonBlocking = 1;
    private const int DeviceBusy = -16;

    /// <summary>False only when it is certain that no playback device exists; true when one does or it cannot tell.</summary>
    public static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return true;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
            || !NativeLibrary.TryGetExport(alsa, "snd_pcm_open", out var open)
            || !NativeLibrary.TryGetExport(alsa, "snd_pcm_close", out var close))
        {
            return true;
        }
        // The library stays loaded: the audio library opens this same copy, and the silent handler stays in force.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Silent);
        nint pcm = 0;
        int result;
        fixed (byte* name = "default\0"u8)
        {
            result = ((delegate* unmanaged[Cdecl]<nint*, byte*, int, int, int>)open)(&pcm, name, StreamPlayback, OpenNonBlocking);
        }
        if (result == 0)
        {
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(pcm);
            return true;
        }
        // A device held by another program is still a device.
        return result == DeviceBusy;
    }

    // ALSA calls its error handler with printf-style extra arguments; they are not read, so the fixed part is enough.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Silent(nint file, int line, nint function, int error, nint format)
    {
    }
}
