using Engine;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Connects the engine's audio to the sound card through raylib. Without a device the game plays on silently
/// after one warning; a machine that has none is told before raylib tries, so nothing else is printed.
/// </summary>
public static class DesktopAudio
{
    private static RaylibAudioOutput? output;

    /// <summary>True while a device is open and the engine's voices are heard.</summary>
    public static bool IsActive => output is not null;

    /// <summary>Opens the audio device; call once after the window opened. Calling again does nothing.</summary>
    public static void Install()
    {
        if (output is not null) return;
        if (!PlaybackDeviceProbe.MayHaveDevice())
        {
            Debug.LogNotice("Audio: no sound device, playing silently.");
            return;
        }
        try
        {
            Raylib.InitAudioDevice();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Debug.LogNotice("Audio: the audio library could not be loaded (" + e.Message + "); playing silently.");
            return;
        }
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.LogNotice("Audio: no audio device could be opened; playing silently.");
            return;
        }
        output = new RaylibAudioOutput();
        AudioSystem.Output = output;
    }

    /// <summary>Stops every sound, frees the uploaded clips and closes the device.</summary>
    public static void Shutdown()
    {
        if (output is null) return;
        if (ReferenceEquals(AudioSystem.Output, output)) AudioSystem.Output = null;
        output.Dispose();
        output = null;
        Raylib.CloseAudioDevice();
    }
}
