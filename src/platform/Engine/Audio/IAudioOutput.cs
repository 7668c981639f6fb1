namespace Engine;

/// <summary>A sound device that mirrors what the engine plays; the desktop installs one, headless runs have none.</summary>
public interface IAudioOutput
{
    /// <summary>A voice starts (or restarts after a seek) at <see cref="AudioVoice.position"/>.</summary>
    void Started(AudioVoice voice);

    /// <summary>A voice ended or was stopped; release what it holds.</summary>
    void Stopped(AudioVoice voice);

    /// <summary>Once per frame, with every live voice: apply volume, pitch and pause.</summary>
    void Refresh(IReadOnlyList<AudioVoice> voices);
}
