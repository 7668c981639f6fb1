namespace BriskoGames;

/// <summary>
/// The game's audio service: one music channel (<see cref="PlayMusic"/>, played once), one looping lobby-music
/// channel (<see cref="PlayLobbyMusic"/>) and any number of one-shot effects on recycled sources, each routed to
/// its group of the "SimpleAudio/Mixer" asset, or of the default mixer (<see cref="CreateDefaultMixer"/>) when the
/// game brings none. The player's mute choices live in the stored settings.
/// </summary>
public class SimpleAudio : MonoBehaviour
{
    // The two keys are spelled differently on purpose: stored settings of earlier releases use them.
    /// <summary>Stored-settings key (<see cref="PlayerPrefs"/>) of the music mute switch: 1 muted, 0 or absent audible. Read by <see cref="IsMusicMute"/>.</summary>
    public const string PP_IsMusicMute = "IsMusicMute";
    /// <summary>Stored-settings key of the effects mute switch: 1 muted, 0 or absent audible. Read by <see cref="IsSfxMute"/>.</summary>
    public const string PP_IsSfxMute = "PP_IsSfxMute";

    /// <summary>The resource name of the game's own mixer (<c>audio/SimpleAudio/Mixer.json</c> in its content).</summary>
    public const string MixerResource = "SimpleAudio/Mixer";

    private const float MutedDecibels = -80f;

    // The groups and exposed parameters the service looks for, each at 0 dB, so music and effects mute apart.
    private const string DefaultMixerJson = """
        {
          "name": "DefaultMixer",
          "groups": [
            { "name": "Master" },
            { "name": "Music", "parent": "Master" },
            { "name": "LobbyMusic", "parent": "Master" },
            { "name": "Sfx", "parent": "Master" },
            { "name": "Voice", "parent": "Master" }
          ],
          "exposed": [
            { "name": "Music", "group": "Music" },
            { "name": "LobbyMusic", "group": "LobbyMusic" },
            { "name": "Sfx", "group": "Sfx" },
            { "name": "Voice", "group": "Voice" }
          ]
        }
        """;

    // The service, its mixer and the mixer's levels belong to the run: a new boot loads its own mixer.
    private static readonly PerRun<Shared> shared = new(static () => new Shared());

    private static Shared S => shared.Value;

    private readonly Queue<AudioSource> sources = new();
    private readonly List<AudioSource> playingSfx = new();
    private AudioSource? _musicAudioSource;
    private AudioSource? _lobbyMusicAudioSource;

    /// <summary>The run's audio service; the first read creates it (<see cref="Initiate"/>). Main thread only.</summary>
    public static SimpleAudio Instance
    {
        get
        {
            if (!Object.IsAlive(S.instance)) Initiate();
            return S.instance!;
        }
    }

    /// <summary>
    /// Whether a game whose content has no "SimpleAudio/Mixer" gets the default mixer (true unless set): set it to
    /// false before the service starts for a game that has no mixer at all, where a mute sets the listener volume
    /// (so the mute applied last silences or restores everything). Belongs to the run; a new boot sets it back.
    /// </summary>
    public static bool UseDefaultMixer
    {
        get => S.useDefaultMixer;
        set => S.useDefaultMixer = value;
    }

    /// <summary>The mixer the service routes through: the game's own, the default one, or null when there is none.</summary>
    public static AudioMixer? Mixer => S.mixer;

    /// <summary>
    /// A new copy of the default mixer: groups "Music", "LobbyMusic", "Sfx" and "Voice" under "Master", each with
    /// an exposed parameter of the same name at 0 dB.
    /// </summary>
    public static AudioMixer CreateDefaultMixer() => AudioMixer.Parse(DefaultMixerJson, "SimpleAudio default mixer");

    /// <summary>
    /// Creates the service on a new object "SimpleAudio" that survives scene loads and makes it <see cref="Instance"/>; loads the mixer asset "SimpleAudio/Mixer" from the resources,
    /// else (unless <see cref="UseDefaultMixer"/> is false) the default mixer, and finds its groups "Music", "LobbyMusic", "Sfx" and "Voice" and the exposed volumes of the same names
    /// (their levels at first sight are the unmuted levels). Then applies the stored mute switches.
    /// Without any mixer every channel plays straight to the listener, and a mute switch sets the listener volume, so muting music then silences everything.
    /// Calling it again makes a second service; read <see cref="Instance"/> instead.
    /// </summary>
    public static SimpleAudio Initiate()
    {
        var host = new GameObject("SimpleAudio");
        var service = host.AddComponent<SimpleAudio>();
        Object.DontDestroyOnLoad(host);
        S.instance = service;

        var loaded = Resources.Load<AudioMixer>(MixerResource);
        if (loaded is null && S.useDefaultMixer) loaded = S.defaultMixer ??= CreateDefaultMixer();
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

    /// <summary>The music mute switch, kept in the stored settings (<see cref="PP_IsMusicMute"/>) so it survives restarts. Setting it applies at once (<see cref="ApplyMusicState"/>): the "Music" and "LobbyMusic" volumes go to -80 dB, or back to their authored levels. The value is written to the settings file at the next save.</summary>
    public bool IsMusicMute
    {
        get => PlayerPrefs.GetInt(PP_IsMusicMute, 0) == 1;
        set
        {
            PlayerPrefs.SetInt(PP_IsMusicMute, value ? 1 : 0);
            ApplyMusicState();
        }
    }

    /// <summary>The effects mute switch, kept in the stored settings (<see cref="PP_IsSfxMute"/>). Setting it applies at once (<see cref="ApplySFXState"/>): the "Sfx" and "Voice" volumes go to -80 dB or back.</summary>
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

    /// <summary>Applies <see cref="IsMusicMute"/> to the mixer's "Music" and "LobbyMusic" volumes (-80 dB when muted, the authored level otherwise); without a mixer, sets the listener volume to 0 or 1.</summary>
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

    /// <summary>Applies <see cref="IsSfxMute"/> to the mixer's "Sfx" and "Voice" volumes; without a mixer, sets the listener volume to 0 or 1 (which also silences music).</summary>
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

    /// <summary>Plays <paramref name="clip"/> once from its start on the music channel (group "Music"), replacing what it played, and stops the lobby music. It does not loop; use <see cref="PlayLobbyMusic"/> for a loop.</summary>
    public void PlayMusic(AudioClip clip) => StartMusic(clip, 0f);

    /// <summary>Plays <paramref name="clip"/> from 10 seconds in, as a preview of its main part.</summary>
    public void PlayMusicPreview(AudioClip clip) => StartMusic(clip, 10f);

    /// <summary>Stops the music channel; the lobby channel is left as it is.</summary>
    public void StopMusic()
    {
        if (_musicAudioSource is not null) _musicAudioSource.Stop();
    }

    /// <summary>True while the music channel plays.</summary>
    public bool IsMusicPlaying() => _musicAudioSource is not null && _musicAudioSource.isPlaying;

    /// <summary>True while the music channel plays <paramref name="clip"/> (the same clip object).</summary>
    public bool IsMusicPlaying(AudioClip clip) => IsMusicPlaying() && ReferenceEquals(_musicAudioSource!.clip, clip);

    /// <summary>How far the music is through its clip, 0 to 1; 0 when there is no clip.</summary>
    public float GetMusicProgress()
    {
        var clip = _musicAudioSource?.clip;
        if (clip is null || clip.length <= 0f) return 0f;
        return _musicAudioSource!.time / clip.length;
    }

    /// <summary>Seconds into the music channel's clip; 0 before any music.</summary>
    public float GetMusicPlayTime() => _musicAudioSource?.time ?? 0f;

    /// <summary>Plays <paramref name="clip"/> on the lobby channel (group "LobbyMusic"), looping until <see cref="StopLobbyMusic"/> or <see cref="PlayMusic"/>. Restarts from the beginning when called again.</summary>
    public void PlayLobbyMusic(AudioClip clip)
    {
        var source = LobbySource();
        source.clip = clip;
        source.Play();
    }

    /// <summary>Stops the lobby channel if it plays.</summary>
    public void StopLobbyMusic()
    {
        if (_lobbyMusicAudioSource is not null && _lobbyMusicAudioSource.isPlaying) _lobbyMusicAudioSource.Stop();
    }

    /// <summary>Plays <paramref name="clip"/> once on a recycled source through the effects or voice group, at normal pitch; any number overlap. A null or destroyed clip plays nothing.</summary>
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
        internal AudioMixer? defaultMixer;
        internal bool useDefaultMixer = true;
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
