using Game.Tests.Rules;

namespace Game.Tests.Feel;

/// <summary>
/// What a player hears, taken at the sound device: the snip of a shaved hair, the hit, the win and lose stings,
/// the music loop and the button tap, and silence where the player muted a channel.
/// </summary>
public sealed class SoundOutputTests
{
    private readonly RecordingAudioOutput audio = new();

    [Theory]
    [InlineData(true, false, GameAudio.WinClip, 1)]
    [InlineData(true, true, GameAudio.WinClip, 1)]
    [InlineData(false, false, GameAudio.LoseClip, 3)]
    public void A_level_sounds_its_snips_hits_and_ending_on_the_effects_channel_and_nothing_of_them_once_effects_are_muted(bool win, bool effectsMuted, string ending, int hits)
    {
        // Hairs straight ahead, then obstacles on the line: one before the goal, or three for a loss.
        var obstacles = win ? new[] { (20f, 0f) } : [(15f, 0f), (25f, 0f), (35f, 0f)];
        using var world = new GameWorld([GameWorld.Stage(win ? 40f : 400f, GameWorld.Row(6f, 3), obstacles)], audio: audio);
        world.StepUntilPlaying();
        if (effectsMuted) world.Host.PressKey(KeyCode.S);
        world.StepUntilResult();
        world.Host.StepSeconds(1f);

        var effects = audio.Started.Where(s => s.Clip != GameAudio.MusicClip).ToList();
        Assert.Equal([GameAudio.SnipClip, GameAudio.HitClip, ending], effects.Select(s => s.Clip).Distinct());
        Assert.All(effects, s => Assert.True(s.InGroup("sfx") && !s.Loop, s.ToString()));
        Assert.All(effects, s => Assert.Equal(!effectsMuted, s.Audible));
        Assert.Equal(hits, effects.Count(s => s.Clip == GameAudio.HitClip));
        Assert.Single(effects, s => s.Clip == ending);
        // Each snip takes its own pitch around the clip's own; the stings play as recorded.
        Assert.All(effects.Where(s => s.Clip == GameAudio.SnipClip), s => Assert.InRange(s.Pitch, GameAudio.SnipPitchLow, GameAudio.SnipPitchHigh + GameAudio.StreakLift));
        Assert.All(effects.Where(s => s.Clip != GameAudio.SnipClip), s => Assert.Equal(1f, s.Pitch));
        // Muting the effects leaves the music alone.
        Assert.True(audio.NowPlaying(GameAudio.MusicClip)?.Audible, "the music stopped or fell silent");
    }

    [Fact]
    public void The_music_loops_from_the_first_level_and_M_silences_it_in_place_and_brings_it_back()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(20f, 40))], audio: audio);
        world.StepUntilPlaying();
        var music = Assert.Single(audio.Started, s => s.Clip == GameAudio.MusicClip);
        Assert.True(music.Loop && music.Audible && music.InGroup("music"), music.ToString());

        world.Host.PressKey(KeyCode.M);
        world.Host.Step();
        var muted = audio.NowPlaying(GameAudio.MusicClip);
        Assert.NotNull(muted);
        Assert.False(muted.Audible, muted.ToString());
        // The effects still sound while the music is off.
        world.Host.StepUntil(() => audio.HeardCount(GameAudio.SnipClip) > 0, 600);

        world.Host.PressKey(KeyCode.M);
        world.Host.Step();
        Assert.True(audio.NowPlaying(GameAudio.MusicClip)?.Audible);
        Assert.Single(audio.Started, s => s.Clip == GameAudio.MusicClip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_button_press_taps_unless_effects_are_muted(bool effectsMuted)
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], audio: audio);
        world.StepUntilPlaying();
        if (effectsMuted) world.Host.PressKey(KeyCode.S);
        UI_PauseMenu.Instance!.Open();
        world.Host.Step();
        audio.Clear();

        UiPress.Press(world.Host, "RESUME");

        var tap = Assert.Single(audio.Started);
        Assert.Equal(GameAudio.TapClip, tap.Clip);
        Assert.True(tap.InGroup("sfx"), tap.ToString());
        Assert.Equal(!effectsMuted, tap.Audible);
    }
}
