/*
 * Shows a card of buttons or toggles as a page, then finds and presses the live copies through
 * LiveButtons, as a player would. The templates stay behind after the page has copied them, so the
 * tests look up the live button before reading or changing its caption. Toggle tests also read the
 * stored preference or the mixer, to prove that a press changed more than the label.
 */
using Brisko.Kit;
using BriskoGames;
using BriskoGames.Vistelle;

namespace Kit.Tests.Widgets;

/// <summary>Buttons and stored-setting toggles built on templates, pressed on the copies a page shows.</summary>
public sealed class ButtonTests : IDisposable
{
    private readonly SceneFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>Shows one full page "Card" made by <paramref name="build"/> on a template, and lets it come in.</summary>
    private void ShowCard(Action<RectTransform> build) => OneCardPage.Show(ui, build);

    [Fact]
    public void The_caption_handed_back_is_the_label_and_its_shadow_follows_it()
    {
        Text caption = null!;
        ShowCard(card => UiKit.Button(card, "Go", "GO", UiKit.Center, Vector2.Zero, new Vector2(400f, 160f), Color.white, out caption));
        Assert.Equal("Caption", caption.gameObject.name);

        var live = LiveButtons.Find("GO")!;
        // The caption handed back belongs to the template, so the label on the page has to be
        // fetched from the live copy by its object name.
        var liveCaption = live.transform.Find("Caption")!.GetComponent<Text>()!;
        liveCaption.text = "AGAIN";
        // The shadow is compared after a frame has passed, which gives it time to take over the
        // new text.
        ui.Step();

        Assert.Equal("AGAIN", live.transform.Find("CaptionShadow")!.GetComponent<Text>()!.text);
        // The search ignores case and uses the current caption: "again" finds the button that was
        // built as "GO".
        Assert.Same(live, LiveButtons.Find("again"));
        Assert.Equal("AGAIN", LiveButtons.CaptionOf(live));
    }

    [Fact]
    public void A_toggle_flips_and_saves_its_setting_and_every_copy_shows_the_stored_state()
    {
        var changes = new List<bool>();
        // The first label stands for a stored 1 and the second for 0. Nothing is stored yet, so
        // the toggle starts as EASY; the first press stores 1, shows HARD and reports true, and
        // the second reports false.
        ShowCard(card => UiKit.Toggle(card, "Hard", "HardMode", "HARD", "EASY", UiKit.Center, Vector2.Zero, new Vector2(400f, 160f), Color.white, changes.Add));

        Assert.True(LiveButtons.Press(ui.Host, "EASY"), string.Join(", ", LiveButtons.Describe()));
        Assert.Equal(1, PlayerPrefs.GetInt("HardMode"));
        // Read from disk, to show that the press wrote the file and not just the value in memory.
        Assert.Contains("\"HardMode\": 1", File.ReadAllText(Path.Combine(ui.DataDir, "prefs.json")), StringComparison.Ordinal);
        Assert.Equal("HARD", LiveButtons.CaptionOf(LiveButtons.Find("Hard")!));

        Assert.True(LiveButtons.Press(ui.Host, "HARD"));
        Assert.Equal(new[] { true, false }, changes);

        // A copy shown later reads the stored value when it comes up.
        PlayerPrefs.SetInt("HardMode", 1);
        // The last press left the toggle at EASY, so "Hard" matches by object name here. The
        // stored value was changed behind the toggle's back, so HARD on the copy shows that it was
        // read from the preference and not carried over from the source's label.
        var copy = Object.Instantiate(LiveButtons.Find("Hard")!.gameObject, LiveButtons.Find("Hard")!.transform.parent);
        Assert.Equal("HARD", copy.GetComponent<SettingToggle>()!.caption!.text);
        Assert.Empty(ui.LoggedErrors);
    }

    [Fact]
    public void The_music_switch_mutes_music_only_and_the_sound_switch_effects_only()
    {
        ShowCard(card =>
        {
            UiKit.MusicToggle(card, "Music", UiKit.Center, new Vector2(0f, 200f), new Vector2(400f, 160f), Color.white);
            UiKit.SfxToggle(card, "Sound", UiKit.Center, new Vector2(0f, -200f), new Vector2(400f, 160f), Color.white);
        });
        var audio = SimpleAudio.Instance;

        Assert.True(LiveButtons.Press(ui.Host, "MUSIC ON"));
        Assert.True(audio.IsMusicMute);
        Assert.False(audio.IsSfxMute);
        // Mixer levels are in decibels: -80 or below counts as muted, while 0 leaves the effects
        // at their normal level.
        Assert.True(SimpleAudio.Mixer!.GetFloat("Music", out var music) && music <= -80f);
        Assert.True(SimpleAudio.Mixer.GetFloat("Sfx", out var sfx) && sfx == 0f);
        Assert.NotNull(LiveButtons.Find("MUSIC OFF"));

        Assert.True(LiveButtons.Press(ui.Host, "SOUND ON"));
        Assert.True(audio.IsSfxMute);
        Assert.True(SimpleAudio.Mixer.GetFloat("Sfx", out sfx) && sfx <= -80f);
    }

    [Fact]
    public void Only_buttons_a_player_could_press_are_found()
    {
        // One button can be pressed, one is inactive and one is active but not interactable; the
        // last two must be missing from both Find and Describe.
        ShowCard(card =>
        {
            UiKit.Button(card, "Play", "PLAY", UiKit.Center, Vector2.Zero, new Vector2(400f, 160f), Color.white);
            UiKit.Button(card, "Hidden", "HIDDEN", UiKit.Center, new Vector2(0f, 300f), new Vector2(400f, 160f), Color.white).gameObject.SetActive(false);
            UiKit.Button(card, "Locked", "LOCKED", UiKit.Center, new Vector2(0f, -300f), new Vector2(400f, 160f), Color.white).interactable = false;
        });

        Assert.NotNull(LiveButtons.Find("Play"));
        Assert.Null(LiveButtons.Find("HIDDEN"));
        Assert.Null(LiveButtons.Find("LOCKED"));
        // A caption that matches nothing gives false instead of throwing, which lets callers
        // assert on the result.
        Assert.False(LiveButtons.Press(ui.Host, "nothing like it"));
        // One live copy, whatever the inactive template holds.
        Assert.Equal(new[] { "Play \"PLAY\"" }, LiveButtons.Describe());
    }
}
