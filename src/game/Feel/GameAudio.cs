using Brisko.Kit;
using BriskoGames;

/// <summary>
/// The game's sounds through <see cref="SimpleAudio"/>: a rate-limited snip per shaved hair, the hit, the win and
/// lose stings, button taps announced by <see cref="SimpleSFXPlayer"/> and a quiet music loop. Keys M and S toggle
/// music and effects; the choices persist in the settings SimpleAudio keeps.
/// </summary>
public class GameAudio : MonoBehaviour
{
    /// <summary>Shortest gap between two snips, in seconds: a dense patch stays one crisp buzz, not a clip.</summary>
    public const float SnipInterval = 0.05f;

    public const string SnipClip = "sfx_snip";
    public const string HitClip = "sfx_hit";
    public const string WinClip = "sfx_win";
    public const string LoseClip = "sfx_lose";
    public const string TapClip = UiKit.TapClip;
    public const string MusicClip = "music_loop";

    /// <summary>Every sound the game plays; a missing one stays silent.</summary>
    public static readonly string[] ClipNames = [SnipClip, HitClip, WinClip, LoseClip, TapClip, MusicClip];

    private static readonly PerRun<GameAudio?> instance = new();
    private static readonly PerRun<Action?> muteChanged = new();

    public AudioClip? snip;
    public AudioClip? hit;
    public AudioClip? win;
    public AudioClip? lose;
    public AudioClip? tap;
    public AudioClip? music;

    private readonly RateLimiter snipLimiter = new(SnipInterval);
    private uint pitchDraws = 2463534242u;

    public static GameAudio? Instance => Object.IsAlive(instance.Value) ? instance.Value : null;

    /// <summary>Number of snips that actually sounded; the rest were dropped by the rate limit.</summary>
    public int SnipsPlayed { get; private set; }

    public bool MusicMuted => SimpleAudio.Instance.IsMusicMute;

    public bool SfxMuted => SimpleAudio.Instance.IsSfxMute;

    /// <summary>Raised after either mute changes, so on-screen toggles can redraw.</summary>
    public static event Action? MuteChanged
    {
        add => muteChanged.Value += value;
        remove => muteChanged.Value -= value;
    }

    private void Awake()
    {
        instance.Value = this;
        snip ??= Load(SnipClip);
        hit ??= Load(HitClip);
        win ??= Load(WinClip);
        lose ??= Load(LoseClip);
        tap ??= Load(TapClip);
        music ??= Load(MusicClip);
        SimpleSFXPlayer.OnPlaySfx += PlayUi;
    }

    private void Start()
    {
        // The lobby channel loops on its own, so it carries the music loop.
        if (music is not null) SimpleAudio.Instance.PlayLobbyMusic(music);
    }

    private void OnDestroy()
    {
        SimpleSFXPlayer.OnPlaySfx -= PlayUi;
        if (ReferenceEquals(instance.Value, this)) instance.Value = null;
    }

    private void Update()
    {
        if (Input.GetKeyDown(KeyCode.M)) ToggleMusic();
        if (Input.GetKeyDown(KeyCode.S)) ToggleSfx();
    }

    /// <summary>Lowest and highest pitch of a snip before the streak lifts it.</summary>
    public const float SnipPitchLow = 0.88f;

    public const float SnipPitchHigh = 1.12f;

    /// <summary>Most a long streak lifts the snip's pitch, reached at <see cref="StreakForFullLift"/> hairs in a row.</summary>
    public const float StreakLift = 0.25f;

    public const int StreakForFullLift = 120;

    /// <summary>Pitch of the last snip that sounded.</summary>
    public float LastSnipPitch { get; private set; } = 1f;

    /// <summary>
    /// One snip, unless another sounded less than <see cref="SnipInterval"/> ago (unscaled time, so a slowed game
    /// does not pile them up). Each snip takes its own pitch, so a patch never drones one note, and a long streak
    /// lifts them all a little, so the run is heard to build.
    /// </summary>
    public bool PlaySnip(int streak = 0)
    {
        if (!snipLimiter.TryPass(Time.unscaledTime)) return false;
        SnipsPlayed++;
        var lift = StreakLift * Math.Clamp(streak / (float)StreakForFullLift, 0f, 1f);
        LastSnipPitch = SnipPitchLow + (SnipPitchHigh - SnipPitchLow) * NextPitchDraw() + lift;
        if (snip is not null) SimpleAudio.Instance.PlaySFX(snip, AudioOutput.Sfx, LastSnipPitch);
        return true;
    }

    /// <summary>The pitches' own draws (xorshift), so the game's seeded random sequence stays as it was.</summary>
    private float NextPitchDraw()
    {
        pitchDraws ^= pitchDraws << 13;
        pitchDraws ^= pitchDraws >> 17;
        pitchDraws ^= pitchDraws << 5;
        return (pitchDraws >> 8) / (float)(1 << 24);
    }

    public void PlayHit() => Play(hit);

    public void PlayWin() => Play(win);

    public void PlayLose() => Play(lose);

    public void PlayTap() => Play(tap);

    public void ToggleMusic()
    {
        var audio = SimpleAudio.Instance;
        audio.IsMusicMute = !audio.IsMusicMute;
        PlayerPrefs.Save();
        muteChanged.Value?.Invoke();
    }

    public void ToggleSfx()
    {
        var audio = SimpleAudio.Instance;
        audio.IsSfxMute = !audio.IsSfxMute;
        PlayerPrefs.Save();
        muteChanged.Value?.Invoke();
    }

    private void PlayUi(AudioClip? clip) => Play(clip ?? tap);

    private static void Play(AudioClip? clip)
    {
        if (clip is not null) SimpleAudio.Instance.PlaySFX(clip, AudioOutput.Sfx);
    }

    private static AudioClip? Load(string name)
    {
        var file = AudioResources.ClipFile(name);
        if (!ContentFiles.Exists(file)) return null;
        try
        {
            return AudioClip.LoadWav(file);
        }
        catch (ContentException e)
        {
            // Start-up checks every sound; a scene opened without that check plays this one silent.
            Debug.LogNotice($"Content: {e.Message}; that sound stays silent.");
            return null;
        }
    }
}
