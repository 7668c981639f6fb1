/*
 * Presses buttons by caption or object name through `UiPress` and checks the effect on sound,
 * stored settings, pages and game state. `ButtonPressTests` runs inside a full game world with a
 * recording audio output, while `LobbyButtonTests` needs just the UI scene and a bare
 * `ApplicationController`. In both, a page must have finished opening before its buttons are
 * pressed, which is why the tests step the host between a page change and a press.
 */
using BriskoGames;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;
using Buzzcut;
using Game.Tests.Rules;

namespace Game.Tests.Screens;

/// <summary>
/// Every button of the game's pages and of the pause menu, pressed on screen by its caption (or, for an icon, its
/// name) as a player presses it, and what the press does.
/// </summary>
public sealed class ButtonPressTests
{
    /// <summary>
    /// Handed to the world in `Level`, so the tests can ask which clips started and whether they
    /// were audible.
    /// </summary>
    private readonly RecordingAudioOutput audio = new();

    /// <summary>A long level with hairs ahead, so a snip can be heard after a switch.</summary>
    private GameWorld Level() => new([GameWorld.Stage(400f, GameWorld.Row(40f, 40))], audio: audio);

    /// <summary>
    /// The keys hold 1 for muted; a key that was never written counts as not muted.
    /// </summary>
    private static bool Stored(string key) => PlayerPrefs.GetInt(key, 0) == 1;

    /// <summary>
    /// Each case also checks that the other channel's setting stays untouched, so a button wired to
    /// the wrong key fails.
    /// </summary>
    [Theory]
    [InlineData("Speaker", true)]
    [InlineData("FX", false)]
    public void The_play_pages_sound_buttons_switch_their_channel_off_and_on_and_show_it(string label, bool music)
    {
        using var world = Level();
        world.StepUntilPlaying();
        var key = music ? SimpleAudio.PP_IsMusicMute : SimpleAudio.PP_IsSfxMute;
        var button = UiPress.Press(world.Host, label);
        world.Host.Step();
        var slash = button.GetComponent<UI_SoundToggle>()!.mutedMark!;

        // Reloading drops the values held in memory, so the checks that follow see what the press
        // really saved.
        PlayerPrefs.Reload();
        Assert.True(Stored(key));
        Assert.False(Stored(music ? SimpleAudio.PP_IsSfxMute : SimpleAudio.PP_IsMusicMute));
        Assert.True(slash.activeSelf);
        if (music) Assert.False(audio.NowPlaying(GameAudio.MusicClip)!.Audible);
        else
        {
            // Sounds from before the switch are cleared first. The next snip still starts while
            // muted, so the test waits for it and then checks that nothing started since then
            // could be heard.
            audio.Clear();
            world.Host.StepUntil(() => audio.Started.Any(s => s.Clip == GameAudio.SnipClip), 600);
            Assert.DoesNotContain(audio.Started, s => s.Audible);
        }

        // The same button pressed again must undo both the stored mute and the slash.
        UiPress.Press(world.Host, label);
        world.Host.Step();
        PlayerPrefs.Reload();
        Assert.False(Stored(key));
        Assert.False(slash.activeSelf);
        Assert.True(audio.NowPlaying(GameAudio.MusicClip)!.Audible);
    }

    /// <summary>
    /// One body serves four buttons: each check below compares its state with the label, so every
    /// case also proves that the other three effects did not happen.
    /// </summary>
    [Theory]
    [InlineData("RESUME")]
    [InlineData("MUSIC")]
    [InlineData("EFFECTS")]
    [InlineData("QUIT")]
    public void Each_pause_menu_button_does_what_it_says(string label)
    {
        using var world = Level();
        world.StepUntilPlaying();
        world.Host.PressKey(KeyCode.Escape);
        var menu = UI_PauseMenu.Instance!;
        Assert.True(menu.IsOpen);

        UiPress.Press(world.Host, label);
        world.Host.Step();
        if (label == "QUIT")
        {
            // Quit asks first; only its own Quit ends the run.
            Assert.True(menu.QuitConfirmOpen);
            Assert.False(Application.QuitRequested);
            UiPress.Press(world.Host, "ConfirmQuit");
            world.Host.Step();
        }

        PlayerPrefs.Reload();
        Assert.Equal(label == "MUSIC", Stored(SimpleAudio.PP_IsMusicMute));
        Assert.Equal(label == "EFFECTS", Stored(SimpleAudio.PP_IsSfxMute));
        Assert.Equal(label == "MUSIC", menu.musicOffMark!.activeSelf);
        Assert.Equal(label == "EFFECTS", menu.effectsOffMark!.activeSelf);
        Assert.Equal(label == "QUIT", Application.QuitRequested);
        // The reason stays null unless the player chose to quit.
        Assert.Equal(label == "QUIT" ? UI_PauseMenu.QuitChosenReason : null, Application.QuitReason);
        // Only Resume closes the menu and lets the level go on; the switches keep it open.
        Assert.Equal(label != "RESUME", menu.IsOpen);
        Assert.Equal(label == "RESUME" ? ApplicationController.GameState.Playing : ApplicationController.GameState.Pause, world.App.CurrentGameState);
    }

    /// <summary>
    /// The result page is opened by hand in the middle of play, so `resultEnd` can change here
    /// through the button alone.
    /// </summary>
    [Fact]
    public void The_result_pages_continue_button_ends_the_result()
    {
        using var world = Level();
        world.StepUntilPlaying();
        ViewControllerBase.FullPageChanger().SetPage(ViewPages.Result).Show();
        // Gives the page time to finish its entrance before the press.
        world.Host.StepSeconds(1.5f);
        Assert.False(world.Rules.resultEnd);

        UiPress.Press(world.Host, "CONTINUE");

        Assert.True(world.Rules.resultEnd);
    }
}

/// <summary>The lobby's buttons: the play button and the navigation bar's tabs.</summary>
public sealed class LobbyButtonTests : IDisposable
{
    private readonly HeadlessHost host = ScreenHost.Create();

    /// <summary>
    /// Brings up the UI scene and opens the first lobby page, the state from which each lobby test
    /// starts.
    /// </summary>
    public LobbyButtonTests()
    {
        SceneManager.RegisterScene("UiOnly", GameUi.Build);
        SceneManager.LoadScene("UiOnly");
        var app = new GameObject("ApplicationController");
        // Deactivated before the component is added, so the controller's start-up code does not
        // run; that is also why `Instance` is set by hand below.
        app.SetActive(false);
        ApplicationController.Instance = app.AddComponent<ApplicationController>();
        host.Step(2);
        ViewControllerBase.FullPageChanger().SetPage(ViewPages.Welcome_P1).Show();
        host.StepSeconds(1.5f);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Play_starts_a_game()
    {
        // Checked beforehand so that the press is what changes the flag.
        Assert.False(ApplicationController.Instance.isInGame);
        UiPress.Press(host, "PlayButton");
        Assert.True(ApplicationController.Instance.isInGame);
    }

    /// <summary>
    /// Goes to a tab's page and back by the first tab, which is pressed by its object name. Moving
    /// between tabs must not start a game.
    /// </summary>
    [Theory]
    [InlineData("TOOLS", ViewPages.Welcome_P2)]
    [InlineData("SETTINGS", ViewPages.Welcome_P3)]
    public void A_tab_opens_its_page_and_the_first_tab_comes_back(string tab, string page)
    {
        UiPress.Press(host, tab);
        host.StepSeconds(1.5f);
        Assert.Equal(page, ViewController.Instance!.currentViewPage.name);

        UiPress.Press(host, "NavBtn1");
        host.StepSeconds(1.5f);
        Assert.Equal(ViewPages.Welcome_P1, ViewController.Instance!.currentViewPage.name);
        Assert.False(ApplicationController.Instance.isInGame);
    }
}
