namespace Engine;

/// <summary>
/// One sound being played: a source's main clip or one of its one-shots. The object is reused for a later sound
/// after it ended (after <see cref="IAudioOutput.Stopped"/>), so keep none past that.
/// </summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        this.source = source;
        this.clip = clip;
        this.volumeScale = volumeScale;
        this.isOneShot = isOneShot;
    }

    /// <summary>Makes an ended voice a new one (the audio system reuses them once the output was told they stopped).</summary>
    internal void Reuse(AudioSource newSource, AudioClip newClip, float newVolumeScale, bool oneShot)
    {
        source = newSource;
        clip = newClip;
        volumeScale = newVolumeScale;
        isOneShot = oneShot;
        position = 0f;
        paused = false;
        handle = null;
    }

    /// <summary>The source that plays it.</summary>
    public AudioSource source { get; private set; }

    /// <summary>The clip it plays.</summary>
    public AudioClip clip { get; private set; }

    /// <summary>The one-shot's volume scale (1 for the main clip).</summary>
    public float volumeScale { get; private set; }

    /// <summary>True for a one-shot, false for the source's main clip.</summary>
    public bool isOneShot { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float position { get; internal set; }

    /// <summary>True while the source is paused.</summary>
    public bool paused { get; internal set; }

    /// <summary>True for the main clip of a looping source.</summary>
    public bool loop => !isOneShot && source.loop;

    /// <summary>The source's current pitch.</summary>
    public float pitch => source.pitch;

    /// <summary>Source volume × one-shot scale × mixer group gain × listener volume; 0 when muted or paused.</summary>
    public float effectiveVolume
    {
        get
        {
            if (source.mute || AudioListener.pause) return 0f;
            var group = source.outputAudioMixerGroup;
            var groupGain = group is not null && Object.IsAlive(group) ? group.EffectiveVolume : 1f;
            return Math.Clamp(source.volume * volumeScale * groupGain * AudioListener.volume, 0f, 1f);
        }
    }

    /// <summary>Whatever the output device keeps for this voice.</summary>
    public object? handle { get; set; }
}
