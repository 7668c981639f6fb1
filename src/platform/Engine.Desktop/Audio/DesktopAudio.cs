using Engine;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// The engine's audio output on the sound card through raylib. The host hands it to the boot and opens the device
/// once its first frame is shown, and the sounds playing by then join it; until then, and on a machine without a
/// device (one warning, then silence), it plays nothing. A machine that has no device is told before raylib tries,
/// so nothing else is printed.
/// </summary>
public sealed class DesktopAudio : IAudioOutput, IDisposable
{
    private RaylibAudioOutput? output;
    private bool opened;

    /// <summary>True while a device is open and the engine's voices are heard.</summary>
    public bool IsActive => output is not null;

    /// <summary>Opens the audio device; call once the window is open. Sounds already playing are started on it. Calling again does nothing.</summary>
    public void Open()
    {
        if (opened) return;
        opened = true;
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
        // Sounds started before the device opened play from where they are now.
        var live = EngineLoop.GetSystem<AudioSystem>().Voices;
        for (var i = 0; i < live.Count; i++) output.Started(live[i]);
    }

    /// <summary>Starts playing <paramref name="voice"/> on the device (nothing without one); called by the engine's audio system.</summary>
    public void Started(AudioVoice voice) => output?.Started(voice);

    /// <summary>Stops <paramref name="voice"/> on the device; called by the engine's audio system.</summary>
    public void Stopped(AudioVoice voice) => output?.Stopped(voice);

    /// <summary>Brings every playing sound's volume, pitch and pause state up to date; called once per frame by the engine's audio system.</summary>
    public void Refresh(IReadOnlyList<AudioVoice> voices) => output?.Refresh(voices);

    /// <summary>Stops every sound, frees the uploaded clips and closes the device.</summary>
    public void Dispose()
    {
        if (output is null) return;
        output.Dispose();
        output = null;
        Raylib.CloseAudioDevice();
    }
}
