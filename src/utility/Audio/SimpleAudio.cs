namespace BriskoGames;

/// <summary>
/// The game's audio service: one music channel, one looping lobby-music channel and any number of one-shot
/// effects on recycled sources, routed through the "SimpleAudio/Mixer" asset when it exists. The player's mute
/// choices live in the stored settings.
/// </summary>
public class SimpleAudio : MonoBehaviour
{
    // The two keys are spelled differently on purpose: stored settings of earlier releases use them.
    public const string PP_IsMusicMute = "IsMusicMute";
    public const string PP_IsSfxMute = "PP_IsSfxMute";

    private const string MixerResource = "SimpleAudio/Mixer";
    private const float MutedDecibels = -80f;

    // The service, its mixer and the mixer's levels belong to the run: a new boot loads its own mixer.
    private static readonly PerRun<Shared> shared = new(static () => new Shared());

    private static Shared S => shared.Value;

    private readonly Queue<AudioSource> sources = new();
    private readonly List<AudioSource> playingSfx = new();
    private AudioSource? _musicAudioSource;
    private AudioSource? _lobbyMusicAudioSource;

    public static SimpleAudio Instance
    {
        get
        {
            if (!Object.IsAlive(S.instance)) Initiate();
            return S.instance!;
        }
    }

    public static SimpleAudio Initiate()
    {
        var host = new GameObject("SimpleAudio");
        var service = host.AddComponent<SimpleAudio>();
        Object.DontDestroyOnLoad(host);
        S.instance = service;

        var loaded = Resources.Load<AudioMixer>(MixerResource);
        // The mixer asset is shared and cached; reading it again after a mute would take -80 dB for the
        // original level, so the volumes are read only the first time this mixer is seen.
        var firstSight = !ReferenceEquals(loaded, S.mixer);
        S.mixer = loaded;
        if (S.mixer is not null)
        {
            S.sfxMixerGroup = FirstGroup(S.mixer, "Sfx");
            S.voiceMixerGroup = FirstGroup(S.mixer, "Voice");
            S.musicMixerGroup = FirstGroup(S.mixer, "Music");
            S.lobbyMixerGroup = FirstGroup(S.mixer, "LobbyMusic");
            if (firstSight)
            {
                S.mixer.GetFloat("Sfx", out S.oriVolumeSFX);
                S.mixer.GetFloat("Voice", out S.oriVolumeVoice);
                S.mixer.GetFloat("Music", out S.oriVolumeMusic);
                S.mixer.GetFloat("LobbyMusic", out S.oriVolumeLobby);
            }
        }
        else
        {
            S.sfxMixerGroup = S.voiceMixerGroup = S.musicMixerGroup = S.lobbyMixerGroup = null;
        }

        service.ApplyMusicState();
        service.ApplySFXState();
        return service;
    }

    public bool IsMusicMute
    {
        get => PlayerPrefs.GetInt(PP_IsMusicMute, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(PP_IsMusicMute, value ? 1 : 0);
            ApplyMusicState();
        }
    }

    public bool IsSfxMute
    {
        get => PlayerPrefs.GetInt(PP_IsSfxMute, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(PP_IsSfxMute, value ? 1 : 0);
            ApplySFXState();
        }
    }

    // Effect sources made before play: overlapping effects (a snip per shaved hair) find one free instead of
    // adding a component mid-level.
    private const int SpareSfxSources = 4;

    private void Start()
    {
        ApplyMusicState();
        ApplySFXState();
        for (var i = sources.Count; i < SpareSfxSources; i++)
        {
            var source = NewSource();
            source.enabled = false;
            sources.Enqueue(source);
        }
    }

    public void ApplyMusicState()
    {
        var muted = IsMusicMute;
        if (S.mixer is not null)
        {
            S.mixer.SetFloat("Music", muted ? MutedDecibels : S.oriVolumeMusic);
            S.mixer.SetFloat("LobbyMusic", muted ? MutedDecibels : S.oriVolumeLobby);
        }
        else
        {
            AudioListener.volume = muted ? 0f : 1f;
        }
    }

    public void ApplySFXState()
    {
        var muted = IsSfxMute;
        if (S.mixer is not null)
        {
            S.mixer.SetFloat("Sfx", muted ? MutedDecibels : S.oriVolumeSFX);
            S.mixer.SetFloat("Voice", muted ? MutedDecibels : S.oriVolumeVoice);
        }
        else
        {
            AudioListener.volume = muted ? 0f : 1f;
        }
    }

    public void PlayMusic(AudioClip clip) => StartMusic(clip, 0f);

    /// <summary>Plays <paramref name="clip"/> from 10 seconds in, as a preview of its main part.</summary>
    public void PlayMusicPreview(AudioClip clip) => StartMusic(clip, 10f);

    public void StopMusic()
    {
        if (_musicAudioSource is not null) _musicAudioSource.Stop();
    }

    public bool IsMusicPlaying() => _musicAudioSource is not null && _musicAudioSource.isPlaying;

    public bool IsMusicPlaying(AudioClip clip) => IsMusicPlaying() && ReferenceEquals(_musicAudioSource!.clip, clip);

    /// <summary>How far the music is through its clip, 0 to 1; 0 when there is no clip.</summary>
    public float GetMusicProgress()
    {
        var clip = _musicAudioSource?.clip;
        if (clip is null || clip.length <= 0f) return 0f;
        return _musicAudioSource!.time / clip.length;
    }

    public float GetMusicPlayTime() => _musicAudioSource?.time ?? 0f;

    public void PlayLobbyMusic(AudioClip clip)
    {
        var source = LobbySource();
        source.clip = clip;
        source.Play();
    }

    public void StopLobbyMusic()
    {
        if (_lobbyMusicAudioSource is not null && _lobbyMusicAudioSource.isPlaying) _lobbyMusicAudioSource.Stop();
    }

    public void PlaySFX(AudioClip? clip, AudioOutput output) => PlaySFX(clip, output, 1f);

    /// <summary>As <see cref="PlaySFX(AudioClip?, AudioOutput)"/>, at <paramref name="pitch"/> (1 plays the clip as recorded).</summary>
    public void PlaySFX(AudioClip? clip, AudioOutput output, float pitch)
    {
        if (clip is null || !Object.IsAlive(clip)) return;
        // Watched from Update rather than by a coroutine each: a snip per shaved hair would allocate one per hair.
        var source = sources.Count > 0 ? sources.Dequeue() : NewSource();
        source.enabled = true;
        source.clip = clip;
        source.outputAudioMixerGroup = output == AudioOutput.Voice ? S.voiceMixerGroup : S.sfxMixerGroup;
        // Sources are recycled: every effect sets its own pitch, so one pitched snip never carries over.
        source.pitch = pitch;
        source.Play();
        playingSfx.Add(source);
    }

    private void Update()
    {
        for (var i = playingSfx.Count - 1; i >= 0; i--)
        {
            var source = playingSfx[i];
            if (source.isPlaying) continue;
            playingSfx.RemoveAt(i);
            source.clip = null;
            source.enabled = false;
            sources.Enqueue(source);
        }
    }

    /// <summary>Plays one of <paramref name="clips"/>, picked uniformly at random; nothing for no or an empty array.</summary>
    public void PlaySFX(AudioClip[]? clips, AudioOutput output)
    {
        if (clips is null || clips.Length == 0) return;
        PlaySFX(clips[Random.Range(0, clips.Length)], output);
    }

    private void StartMusic(AudioClip clip, float from)
    {
        var source = MusicSource();
        source.clip = clip;
        source.time = from;
        source.Play();
        if (_lobbyMusicAudioSource is not null && _lobbyMusicAudioSource.isPlaying) _lobbyMusicAudioSource.Stop();
    }

    private AudioSource MusicSource()
    {
        if (_musicAudioSource is null)
        {
            _musicAudioSource = NewSource();
            _musicAudioSource.outputAudioMixerGroup = S.musicMixerGroup;
        }
        return _musicAudioSource;
    }

    private AudioSource LobbySource()
    {
        if (_lobbyMusicAudioSource is null)
        {
            _lobbyMusicAudioSource = NewSource();
            _lobbyMusicAudioSource.outputAudioMixerGroup = S.lobbyMixerGroup;
            _lobbyMusicAudioSource.loop = true;
        }
        return _lobbyMusicAudioSource;
    }

    private AudioSource NewSource()
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        return source;
    }

    private static AudioMixerGroup? FirstGroup(AudioMixer m, string name)
    {
        var found = m.FindMatchingGroups(name);
        return found.Length > 0 ? found[0] : null;
    }

    /// <summary>One run's service, mixer, groups and the mixer's levels before any mute.</summary>
    private sealed class Shared
    {
        internal SimpleAudio? instance;
        internal AudioMixer? mixer;
        internal AudioMixerGroup? musicMixerGroup;
        internal AudioMixerGroup? lobbyMixerGroup;
        internal AudioMixerGroup? sfxMixerGroup;
        internal AudioMixerGroup? voiceMixerGroup;
        internal float oriVolumeSFX;
        internal float oriVolumeVoice;
        internal float oriVolumeMusic;
        internal float oriVolumeLobby;
    }
}
