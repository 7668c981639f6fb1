/*
 * Checks the SimpleAudio service: muting of music and effects, its music and lobby channels, and
 * the pooling of sources for effects. Each test gets its own headless host and temporary content
 * folder, and the service comes to life at the first use of SimpleAudio.Instance. Whatever it
 * reads at its start, such as the mixer file, stored mute values or the UseDefaultMixer switch,
 * has to be in place before that. Results are read from mixer levels, from audio sources or from
 * the voices of the audio system.
 */
using BriskoGames;

namespace UtilityTests.Feel;

public sealed class SimpleAudioTests : IDisposable
{
    // Non-zero start levels, so a restore to 0 dB would be caught.
    private const string MixerJson = """
        {
          "groups": [
            { "name": "Master" },
            { "name": "Music", "parent": "Master" },
            { "name": "LobbyMusic", "parent": "Music" },
            { "name": "SFX", "parent": "Master" },
            { "name": "Voice", "parent": "SFX" }
          ],
          "exposed": [
            { "name": "Music", "group": "Music", "value": -6 },
            { "name": "LobbyMusic", "group": "LobbyMusic", "value": -10 },
            { "name": "Sfx", "group": "SFX", "value": -3 },
            { "name": "Voice", "group": "Voice", "value": -4 }
          ]
        }
        """;

    private readonly TempFolder content = new("buzzcut-audio");
    private readonly HeadlessHost host;

    public SimpleAudioTests()
    {
        // The folder already exists here, because field initialisers run before the constructor
        // body.
        host = new HeadlessHost(new HeadlessOptions { ContentPath = content });
        AudioResources.Install();
    }

    public void Dispose()
    {
        // The host goes first, since it uses the folder as its content path.
        host.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Call this before the first use of SimpleAudio.Instance. Tests that leave it out run with the
    /// built-in mixer, or with none if that is switched off.
    /// </summary>
    private void WriteMixer()
    {
        Directory.CreateDirectory(Path.Combine(content, "audio", "SimpleAudio"));
        File.WriteAllText(Path.Combine(content, "audio", "SimpleAudio", "Mixer.json"), MixerJson);
    }

    private static float Db(string name)
    {
        // GetFloat returns false for a name that is not exposed, so a misspelt name fails here
        // instead of reading as 0 dB.
        Assert.True(Resources.Load<AudioMixer>("SimpleAudio/Mixer")!.GetFloat(name, out var v));
        return v;
    }

    /// <summary>
    /// One channel at 22050 samples per second, so 0.2 s is 4410 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("beep", (int)(22050 * seconds), 1, 22050);

    [Fact]
    public void Without_stored_values_nothing_reads_muted()
    {
        WriteMixer();
        var audio = SimpleAudio.Instance;
        Assert.False(audio.IsMusicMute);
        Assert.False(audio.IsSfxMute);
        Assert.Equal(-6f, Db("Music"));
        Assert.Equal(-3f, Db("Sfx"));
        Assert.Equal("SimpleAudio", audio.gameObject.name);
    }

    [Fact]
    public void Mute_sets_minus_80_and_unmute_restores_the_start_volumes()
    {
        WriteMixer();
        var audio = SimpleAudio.Instance;

        audio.IsMusicMute = true;
        // The two mute values are stored under keys of different form, with and without the
        // prefix. Changing either key would lose the setting already saved on a player's device.
        Assert.Equal(1, PlayerPrefs.GetInt("IsMusicMute"));
        // Muting music lowers both music parameters and leaves effects at their start level of -3.
        Assert.Equal((-80f, -80f, -3f), (Db("Music"), Db("LobbyMusic"), Db("Sfx")));

        audio.IsSfxMute = true;
        Assert.Equal(1, PlayerPrefs.GetInt("PP_IsSfxMute"));
        Assert.Equal((-80f, -80f), (Db("Sfx"), Db("Voice")));

        audio.IsMusicMute = false;
        audio.IsSfxMute = false;
        Assert.Equal((-6f, -10f, -3f, -4f), (Db("Music"), Db("LobbyMusic"), Db("Sfx"), Db("Voice")));
    }

    [Fact]
    public void A_stored_mute_applies_at_start_and_a_recreated_service_still_restores_the_first_levels()
    {
        WriteMixer();
        // Stored before the service exists, because the value is applied when it starts.
        PlayerPrefs.SetInt("IsMusicMute", 1);
        var first = SimpleAudio.Instance;
        Assert.Equal(-80f, Db("Music"));

        // The mixer asset is shared, so the second service sees it at -80 dB.
        Object.DestroyImmediate(first.gameObject);
        var second = SimpleAudio.Instance;
        Assert.NotSame(first, second);
        // If the second service took its start levels from the mixer, unmuting would restore -80.
        // The first levels must therefore outlive the destroyed component.
        second.IsMusicMute = false;
        Assert.Equal((-6f, -10f), (Db("Music"), Db("LobbyMusic")));
    }

    [Fact]
    public void Without_a_mixer_the_listener_volume_follows_the_last_applied_state()
    {
        // With the default mixer switched off and no mixer file written, only the listener volume
        // is left for muting.
        SimpleAudio.UseDefaultMixer = false;
        var audio = SimpleAudio.Instance;
        Assert.Null(SimpleAudio.Mixer);
        Assert.Equal(1f, AudioListener.volume);
        audio.IsSfxMute = true;
        Assert.Equal(0f, AudioListener.volume);
        // With one volume for everything, the last setter wins: unmuting music brings the volume
        // to 1 although effects are still muted. The last step shows the same the other way round.
        audio.IsMusicMute = false;
        Assert.Equal(1f, AudioListener.volume);
        audio.IsMusicMute = true;
        Assert.Equal(0f, AudioListener.volume);
        audio.IsSfxMute = false;
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void A_game_without_a_mixer_of_its_own_mutes_music_and_effects_apart()
    {
        var audio = SimpleAudio.Instance;
        var song = Clip(5f);
        audio.PlayLobbyMusic(Clip(5f));
        audio.PlayMusic(song);
        audio.IsMusicMute = true;
        audio.PlaySFX(Clip(1f), AudioOutput.Sfx);
        audio.PlaySFX(Clip(1f), AudioOutput.Voice);
        host.Step();

        // What reaches the device: the lobby music was stopped by the song, the song is silent, both effects sound.
        var voices = EngineLoop.GetSystem<AudioSystem>().Voices;
        Assert.Equal(3, voices.Count);
        Assert.Equal(0f, Assert.Single(voices, v => v.clip == song).effectiveVolume);
        Assert.All(voices.Where(v => v.clip != song), v => Assert.Equal(1f, v.effectiveVolume, 3));
        // Muting went through the mixer, so the listener volume is untouched and effects stay
        // audible.
        Assert.Equal(1f, AudioListener.volume);

        audio.IsSfxMute = true;
        // No frame is stepped after the setter, so the change has to reach voices that are already
        // playing at once.
        Assert.All(voices, v => Assert.Equal(0f, v.effectiveVolume));
        audio.IsMusicMute = false;
        Assert.Equal(1f, Assert.Single(voices, v => v.clip == song).effectiveVolume, 3);
        Assert.Equal("DefaultMixer", SimpleAudio.Mixer!.name);
    }

    [Fact]
    public void The_music_channel_plays_once_and_the_lobby_channel_loops()
    {
        var audio = SimpleAudio.Instance;
        audio.PlayMusic(Clip(0.2f));
        // Half a second is longer than the 0.2 s clip, so only a looping channel can still be
        // playing after it.
        host.StepSeconds(0.5f);
        Assert.False(audio.IsMusicPlaying());

        var lobby = Clip(0.2f);
        audio.PlayLobbyMusic(lobby);
        host.StepSeconds(0.5f);
        Assert.Single(EngineLoop.GetSystem<AudioSystem>().Voices, v => v.clip == lobby);
    }

    [Fact]
    public void Overlapping_effects_get_their_own_sources_and_later_ones_reuse_them()
    {
        WriteMixer();
        var audio = SimpleAudio.Instance;
        var clip = Clip(0.1f);
        // All three start before a frame passes, so none can take over the source of another and
        // three sources are needed.
        audio.PlaySFX(clip, AudioOutput.Sfx);
        audio.PlaySFX(clip, AudioOutput.Sfx);
        audio.PlaySFX(clip, AudioOutput.Voice);
        var sources = audio.GetComponents<AudioSource>();
        Assert.Equal(3, sources.Length);
        Assert.All(sources, s => Assert.True(s.isPlaying));
        Assert.Single(sources, s => s.outputAudioMixerGroup!.name == "Voice");

        // By now the clips of 0.1 s have ended. A finished source is disabled and lets go of its
        // clip, but the component stays for reuse.
        host.StepSeconds(0.3f);
        Assert.All(sources, s => Assert.False(s.enabled));
        Assert.All(sources, s => Assert.Null(s.clip));

        audio.PlaySFX(clip, AudioOutput.Sfx);
        Assert.Equal(3, audio.GetComponents<AudioSource>().Length);
        // The array from before still holds the same components, so finding the playing one in it
        // proves the reuse. Its group must be right even if the source last played for another
        // output.
        Assert.Single(sources, s => s.isPlaying && s.outputAudioMixerGroup!.name == "SFX");
    }

    [Fact]
    public void A_pitched_effect_plays_at_its_pitch_and_the_next_effect_on_its_recycled_source_plays_as_recorded()
    {
        var audio = SimpleAudio.Instance;
        var clip = Clip(0.1f);
        audio.PlaySFX(clip, AudioOutput.Sfx, 1.3f);
        var source = Assert.Single(audio.GetComponents<AudioSource>());
        Assert.Equal(1.3f, source.pitch, 3);

        // Lets the pitched clip end so its source becomes free. Without a reset of the pitch, the
        // next effect would play at 1.3 as well.
        host.StepSeconds(0.3f);
        audio.PlaySFX(clip, AudioOutput.Sfx);
        Assert.Same(source, Assert.Single(audio.GetComponents<AudioSource>()));
        Assert.Equal(1f, source.pitch, 3);
    }

    [Fact]
    public void No_clip_or_an_empty_set_starts_nothing()
    {
        var audio = SimpleAudio.Instance;
        // The cast picks the overload for a single clip, as a bare null would fit the array
        // overload too.
        audio.PlaySFX((AudioClip?)null, AudioOutput.Sfx);
        audio.PlaySFX(Array.Empty<AudioClip>(), AudioOutput.Sfx);
        Assert.Empty(audio.GetComponents<AudioSource>());
    }

    [Fact]
    public void Music_and_lobby_channels()
    {
        WriteMixer();
        var audio = SimpleAudio.Instance;
        var lobby = Clip(1f);
        var song = Clip(20f);
        Assert.False(audio.IsMusicPlaying());
        // With no music started the progress is 0, so callers need no check of their own before
        // asking.
        Assert.Equal(0f, audio.GetMusicProgress());

        audio.PlayLobbyMusic(lobby);
        // The preview starts in the middle of the song, at 10 s of 20 s, and stops the lobby music
        // as it begins.
        audio.PlayMusicPreview(song);
        Assert.True(audio.IsMusicPlaying(song));
        Assert.False(audio.IsMusicPlaying(lobby));
        Assert.Equal(10f, audio.GetMusicPlayTime(), 3);
        Assert.Equal(0.5f, audio.GetMusicProgress(), 3);
        var sources = audio.GetComponents<AudioSource>();
        // Only the lobby channel loops, which tells its source apart from the music source.
        var lobbySource = Assert.Single(sources, s => s.loop);
        Assert.False(lobbySource.isPlaying);

        audio.StopMusic();
        Assert.False(audio.IsMusicPlaying());
    }
}
