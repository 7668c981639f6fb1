namespace TestSupport;

/// <summary>
/// A sound device for tests, installed through <see cref="EngineSettings.AudioOutput"/> as the window installs its
/// own: it keeps every sound the engine starts (clip, mixer group, volume, pitch, mute) and, after each frame, what
/// is playing now, so a test asserts what a player would hear rather than what the game meant to play.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    /// <summary>Quieter than this (-60 dB) is silence to a player, whatever the mixer's muted level is.</summary>
    public const float AudibleVolume = 0.001f;

    private readonly List<Sound> started = new();
    private readonly List<Sound> playing = new();

    /// <summary>One sound as the device met it.</summary>
    /// <param name="Clip">The clip's name.</param>
    /// <param name="Group">The mixer group the source plays through; null when it has none.</param>
    /// <param name="Volume">The volume reaching the speaker: source, one-shot scale, groups and listener.</param>
    /// <param name="Pitch">The source's pitch (1 plays the clip as recorded).</param>
    /// <param name="Muted">The source's own mute switch.</param>
    /// <param name="Loop">Whether it starts again at its end.</param>
    /// <param name="Frame">The frame it was seen in.</param>
    public sealed record Sound(string Clip, string? Group, float Volume, float Pitch, bool Muted, bool Loop, int Frame)
    {
        /// <summary>Whether a player hears it: not muted and louder than <see cref="AudibleVolume"/>.</summary>
        public bool Audible => !Muted && Volume >= AudibleVolume;

        /// <summary>Whether it plays through a group whose name holds <paramref name="part"/> (any case).</summary>
        public bool InGroup(string part) => Group?.Contains(part, StringComparison.OrdinalIgnoreCase) == true;
    }

    /// <summary>Every sound started since the last <see cref="Clear"/>, in order, as it was when it started.</summary>
    public IReadOnlyList<Sound> Started => started;

    /// <summary>The sounds playing at the end of the last frame, as loud as they were then.</summary>
    public IReadOnlyList<Sound> Playing => playing;

    /// <summary>The started sounds a player heard.</summary>
    public IEnumerable<Sound> Heard => started.Where(s => s.Audible);

    /// <summary>How many times <paramref name="clip"/> was started so that a player heard it.</summary>
    public int HeardCount(string clip) => started.Count(s => s.Audible && s.Clip == clip);

    /// <summary>The playing sound of <paramref name="clip"/>, or null when none plays.</summary>
    public Sound? NowPlaying(string clip) => playing.FirstOrDefault(s => s.Clip == clip);

    /// <summary>Forgets what was started so far (what is playing stays).</summary>
    public void Clear() => started.Clear();

    void IAudioOutput.Started(AudioVoice voice) => started.Add(Describe(voice));

    void IAudioOutput.Stopped(AudioVoice voice) => playing.RemoveAll(s => ReferenceEquals(voice.handle, s));

    void IAudioOutput.Refresh(IReadOnlyList<AudioVoice> voices)
    {
        playing.Clear();
        foreach (var v in voices)
        {
            if (v.paused) continue;
            var now = Describe(v);
            v.handle = now;
            playing.Add(now);
        }
    }

    private static Sound Describe(AudioVoice v)
    {
        var group = v.source.outputAudioMixerGroup;
        return new Sound(v.clip.name, group is not null && Object.IsAlive(group) ? group.name : null, v.effectiveVolume, v.pitch, v.source.mute, v.loop, Time.frameCount);
    }
}
