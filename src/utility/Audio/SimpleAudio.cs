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

    private static SimpleAudio? instance;
    private static AudioMixer? mixer;
    private static AudioMixerGroup? musicMixerGroup;
    private static AudioMixerGroup? lobbyMixerGroup;
    private static AudioMixerGroup? sfxMixerGroup;
    private static AudioMixerGroup? voiceMixerGroup;
    private static float oriVolumeSFX;
    private static float oriVolumeVoice;
    private static float oriVolumeMusic;
    private static float oriVolumeLobby;

    private readonly Queue<AudioSource> sources = new();
    private readonly List<AudioSource> playingSfx = new();
    private AudioSource? _musicAudioSource;
    private AudioSource? _lobbyMusicAudioSource;

    public static SimpleAudio Instance
    {
        get
        {
            if (!Object.IsAlive(instance)) Initiate();
            return instance!;
        }
    }

    public static SimpleAudio Initiate()
    {
        var host = new GameObject("SimpleAudio");
        var service = host.AddComponent<SimpleAudio>();
        Object.DontDestroyOnLoad(host);
        instance = service;

        var loaded = Resources.Load<AudioMixer>(MixerResource);
        // The mixer asset is shared and cached; reading it again after a mute would take -80 dB for the
        // original level, so the volumes are read only the first time this mixer is seen.
        var firstSight = !ReferenceEquals(loaded, mixer);
        mixer = loaded;
        if (mixer is not null)
        {
            sfxMixerGroup = FirstGroup(mixer, "Sfx");
            voiceMixerGroup = FirstGroup(mixer, "Voice");
            musicMixerGroup = FirstGroup(mixer, "Music");
            lobbyMixerGroup = FirstGroup(mixer, "LobbyMusic");
            if (firstSight)
            {
                mixer.GetFloat("Sfx", out oriVolumeSFX);
                mixer.GetFloat("Voice", out oriVolumeVoice);
                mixer.GetFloat("Music", out oriVolumeMusic);
                mixer.GetFloat("LobbyMusic", out oriVolumeLobby);
            }
        }
        else
        {
            sfxMixerGroup = voiceMixerGroup = musicMixerGroup = lobbyMixerGroup = null;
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

    private void Start()
    {
        ApplyMusicState();
        ApplySFXState();
    }

    public void ApplyMusicState()
    {
        var muted = IsMusicMute;
        if (mixer is not null)
        {
            mixer.SetFloat("Music", muted ? MutedDecibels : oriVolumeMusic);
            mixer.SetFloat("LobbyMusic", muted ? MutedDecibels : oriVolumeLobby);
        }
        else
        {
            AudioListener.volume = muted ? 0f : 1f;
        }
    }

    public void ApplySFXState()
    {
        var muted = IsSfxMute;
        if (mixer is not null)
        {
            mixer.SetFloat("Sfx", muted ? MutedDecibels : oriVolumeSFX);
            mixer.SetFloat("Voice", muted ? MutedDecibels : oriVolumeVoice);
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
        source.outputAudioMixerGroup = output == AudioOutput.Voice ? voiceMixerGroup : sfxMixerGroup;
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
            _musicAudioSource.outputAudioMixerGroup = musicMixerGroup;
        }
        return _musicAudioSource;
    }

    private AudioSource LobbySource()
    {
        if (_lobbyMusicAudioSource is null)
        {
            _lobbyMusicAudioSource = NewSource();
            _lobbyMusicAudioSource.outputAudioMixerGroup = lobbyMixerGroup;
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
}
