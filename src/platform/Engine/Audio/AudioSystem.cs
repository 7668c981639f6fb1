namespace Engine;

/// <summary>
/// Advances every playing voice by the real (unscaled) frame time before Update, ends one-shots and
/// non-looping clips at their length, and keeps the run's <see cref="Output"/> device in step.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioVoice> voices = new();
    // Ended voices, reused by the next Play or PlayOneShot: sound effects started by events make no garbage.
    private readonly Stack<AudioVoice> spareVoices = new();

    /// <summary>The run's sound device (<see cref="EngineSettings.AudioOutput"/>); null plays silently.</summary>
    public static IAudioOutput? Output => EngineRuntime.Current.audioOutput;

    /// <summary>Every sound playing now: main clips and one-shots.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>The number of enabled audio sources.</summary>
    public int SourceCount => sources.Count;

    /// <summary>Each frame after the fixed steps, before <c>Update</c>: advances the voices by the unscaled frame time (not while <c>AudioListener.pause</c>), ends finished ones, and hands the list to the output device.</summary>
    public override void EarlyUpdate()
    {
        if (!AudioListener.pause) Advance(Time.unscaledDeltaTime);
        Output?.Refresh(voices);
    }

    /// <summary>Stops every voice on the output device and forgets every source when the engine shuts down.</summary>
    public override void Shutdown()
    {
        for (var i = voices.Count - 1; i >= 0; i--) Output?.Stopped(voices[i]);
        voices.Clear();
        sources.Clear();
    }

    internal void Register(AudioSource s)
    {
        if (s.owner == this) return;
        s.owner = this;
        sources.Add(s);
    }

    internal void Unregister(AudioSource s)
    {
        if (s.owner != this) return;
        sources.Remove(s);
        s.owner = null;
    }

    internal void Start(AudioVoice v)
    {
        voices.Add(v);
        Output?.Started(v);
    }

    internal void End(AudioVoice v)
    {
        if (!voices.Remove(v)) return;
        Output?.Stopped(v);
        spareVoices.Push(v);
    }

    /// <summary>A voice of <paramref name="source"/> playing <paramref name="clip"/>: an ended one reused, or a new one.</summary>
    internal AudioVoice Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        if (!spareVoices.TryPop(out var v)) return new AudioVoice(source, clip, volumeScale, isOneShot);
        v.Reuse(source, clip, volumeScale, isOneShot);
        return v;
    }

    internal void Restart(AudioVoice v)
    {
        if (!voices.Contains(v)) return;
        Output?.Stopped(v);
        Output?.Started(v);
    }

    private void Advance(float dt)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (i >= voices.Count) continue;
            var v = voices[i];
            if (v.paused) continue;
            var length = v.clip.length;
            var pos = v.position + dt * MathF.Abs(v.pitch);
            if (pos < length)
            {
                v.position = pos;
                continue;
            }
            if (v.loop && length > 0f)
            {
                v.position = pos % length;
                continue;
            }
            var source = v.source;
            if (ReferenceEquals(source.main, v)) source.main = null;
            else source.oneShots.Remove(v);
            End(v);
        }
    }
}
