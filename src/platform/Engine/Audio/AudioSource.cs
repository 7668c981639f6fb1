namespace Engine;

/// <summary>
/// Plays a clip (and any number of one-shots) through an optional mixer group. Sources run in real time:
/// <see cref="Time.timeScale"/> does not slow them. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [SerializeField] private AudioClip? clipValue;
    [SerializeField] private float volumeValue = 1f;
    [SerializeField] private float pitchValue = 1f;
    [SerializeField] private bool loopValue;
    [SerializeField] private bool muteValue;
    [SerializeField] private bool playOnAwakeValue = true;
    [SerializeField] private AudioMixerGroup? groupValue;

    internal AudioSystem? owner;
    internal AudioVoice? main;
    internal readonly List<AudioVoice> oneShots = new();
    private float startTime;

    /// <summary>The clip <see cref="Play"/> plays; assigning a different clip stops the one playing (one-shots go on).</summary>
    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            if (ReferenceEquals(clipValue, value)) return;
            // A new clip ends what the old one was playing.
            StopMain();
            startTime = 0f;
            clipValue = value;
        }
    }

    /// <summary>The source's volume, 0..1 (clamped; NaN is ignored), multiplied by the mixer group's gain and the listener volume. A change is heard at the next frame.</summary>
    public float volume
    {
        get => volumeValue;
        set => volumeValue = float.IsNaN(value) ? volumeValue : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The playback speed (1 normal), clamped to −3..3; the clip ends sooner at a higher pitch.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = float.IsNaN(value) ? pitchValue : Math.Clamp(value, -3f, 3f);
    }

    /// <summary>Whether the clip starts over at its end (one-shots never loop). Can be changed while playing.</summary>
    public bool loop
    {
        get => loopValue;
        set => loopValue = value;
    }

    /// <summary>Silences the source while true; it keeps playing (time advances), so unmuting resumes mid-clip.</summary>
    public bool mute
    {
        get => muteValue;
        set => muteValue = value;
    }

    /// <summary>Whether the clip starts by itself when the source is enabled (true by default); set it false before the object becomes active, or set the clip later.</summary>
    public bool playOnAwake
    {
        get => playOnAwakeValue;
        set => playOnAwakeValue = value;
    }

    /// <summary>The mixer group the source plays through (its volume in dB and its parents' scale the source); null plays straight to the listener.</summary>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get => groupValue;
        set => groupValue = value;
    }

    /// <summary>True while the clip plays (not paused) or a one-shot is still sounding.</summary>
    public bool isPlaying => (main is not null && !main.paused) || oneShots.Count > 0;

    /// <summary>Seconds into the clip; set it before <see cref="Play"/> to start part-way.</summary>
    public float time
    {
        get => main?.position ?? startTime;
        set
        {
            var length = clipValue is null ? 0f : clipValue.length;
            var t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, length);
            if (main is null)
            {
                startTime = t;
                return;
            }
            main.position = t;
            owner?.Restart(main);
        }
    }

    /// <summary><see cref="time"/> in sample frames of the clip (0 without a clip).</summary>
    public int timeSamples
    {
        get => clipValue is null ? 0 : (int)(time * clipValue.frequency);
        set => time = clipValue is null ? 0f : value / (float)clipValue.frequency;
    }

    /// <summary>Plays the clip from <see cref="time"/> (from the start when it was already playing or paused).</summary>
    public void Play()
    {
        if (clipValue is null || !Object.IsAlive(clipValue)) return;
        if (owner is null)
        {
            Debug.LogWarning("Can not play a disabled audio source", this);
            return;
        }
        var from = main is null ? startTime : 0f;
        StopMain();
        startTime = 0f;
        main = owner.Voice(this, clipValue, 1f, isOneShot: false);
        main.position = from;
        owner.Start(main);
    }

    /// <summary>Stops the clip and every one-shot of this source at once; the next <see cref="Play"/> starts from the beginning.</summary>
    public void Stop()
    {
        StopMain();
        startTime = 0f;
        if (owner is null) return;
        for (var i = oneShots.Count - 1; i >= 0; i--) owner.End(oneShots[i]);
        oneShots.Clear();
    }

    /// <summary>Holds the clip where it is (one-shots go on); <see cref="UnPause"/> resumes it, <see cref="Play"/> restarts it.</summary>
    public void Pause()
    {
        if (main is not null) main.paused = true;
    }

    /// <summary>Resumes a paused clip where it was.</summary>
    public void UnPause()
    {
        if (main is not null) main.paused = false;
    }

    /// <summary>Plays <paramref name="oneShotClip"/> once over whatever else this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is null || !Object.IsAlive(oneShotClip))
        {
            Debug.LogWarning("PlayOneShot was called with a null AudioClip.", this);
            return;
        }
        if (owner is null)
        {
            Debug.LogWarning("Can not play a disabled audio source", this);
            return;
        }
        var voice = owner.Voice(this, oneShotClip, Math.Max(volumeScale, 0f), isOneShot: true);
        oneShots.Add(voice);
        owner.Start(voice);
    }

    private void StopMain()
    {
        if (main is null) return;
        var v = main;
        main = null;
        owner?.End(v);
    }

    internal override void EngineEnable()
    {
        EngineLoop.GetSystem<AudioSystem>().Register(this);
        if (playOnAwakeValue && clipValue is not null) Play();
    }

    internal override void EngineDisable()
    {
        Stop();
        owner?.Unregister(this);
    }
}
