using Engine;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Plays engine voices as raylib sounds. Each clip is uploaded once; every voice plays an alias of it, so the
/// same clip can sound several times at once. A voice that starts part-way gets its own sound cut from the
/// clip. Raylib sounds do not loop, so a looping voice is restarted when its sound ends.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Uploaded> uploaded = new();
    private readonly List<Sound> retired = new();
    private readonly HashSet<Handle> live = new();

    public void Started(AudioVoice voice)
    {
        var clip = voice.clip;
        if (clip.samples == 0) return;
        var startFrame = (int)(voice.position * clip.frequency);
        Handle handle;
        if (startFrame <= 0)
        {
            handle = new Handle(Raylib.LoadSoundAlias(BaseSound(clip)), alias: true);
        }
        else
        {
            if (startFrame >= clip.samples) return;
            handle = new Handle(Upload(clip, startFrame), alias: false);
        }
        live.Add(handle);
        voice.handle = handle;
        Apply(voice, handle);
        Raylib.PlaySound(handle.sound);
    }

    public void Stopped(AudioVoice voice)
    {
        if (voice.handle is not Handle h) return;
        voice.handle = null;
        Release(h);
    }

    public void Refresh(IReadOnlyList<AudioVoice> voices)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.handle is not Handle h) continue;
            Apply(v, h);
            if (v.paused != h.paused)
            {
                if (v.paused) Raylib.PauseSound(h.sound);
                else Raylib.ResumeSound(h.sound);
                h.paused = v.paused;
            }
            if (!v.paused && v.loop && !Raylib.IsSoundPlaying(h.sound))
            {
                // Loops go round the whole clip, also when the first pass started part-way.
                if (!h.alias)
                {
                    Release(h);
                    h = new Handle(Raylib.LoadSoundAlias(BaseSound(v.clip)), alias: true);
                    live.Add(h);
                    v.handle = h;
                    Apply(v, h);
                }
                Raylib.PlaySound(h.sound);
            }
        }
    }

    public void Dispose()
    {
        foreach (var h in live.ToArray()) Release(h);
        foreach (var u in uploaded.Values) Raylib.UnloadSound(u.Sound);
        foreach (var s in retired) Raylib.UnloadSound(s);
        uploaded.Clear();
        retired.Clear();
    }

    private static void Apply(AudioVoice v, Handle h)
    {
        Raylib.SetSoundVolume(h.sound, v.effectiveVolume);
        Raylib.SetSoundPitch(h.sound, MathF.Max(MathF.Abs(v.pitch), 0.01f));
    }

    private void Release(Handle h)
    {
        if (!live.Remove(h)) return;
        Raylib.StopSound(h.sound);
        if (h.alias) Raylib.UnloadSoundAlias(h.sound);
        else Raylib.UnloadSound(h.sound);
    }

    private Sound BaseSound(AudioClip clip)
    {
        if (uploaded.TryGetValue(clip, out var u) && u.Version == clip.dataVersion) return u.Sound;
        // Aliases of the old upload may still be sounding; it is freed when the device closes.
        if (u is not null) retired.Add(u.Sound);
        var sound = Upload(clip, 0);
        uploaded[clip] = new Uploaded(sound, clip.dataVersion);
        return sound;
    }

    private static Sound Upload(AudioClip clip, int startFrame)
    {
        var data = clip.Data[(startFrame * clip.channels)..];
        fixed (float* p = data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)(clip.samples - startFrame),
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = p,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private sealed record Uploaded(Sound Sound, int Version);

    private sealed class Handle(Sound sound, bool alias)
    {
        public Sound sound = sound;
        public readonly bool alias = alias;
        public bool paused;
    }
}
