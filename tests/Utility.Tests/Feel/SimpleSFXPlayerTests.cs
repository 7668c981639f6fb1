/*
 * Checks when SimpleSFXPlayer raises its sound event for a UI button: on release, on enable, and
 * under canvas groups that forbid interaction. The constructor builds a scene and records the
 * clips the event reports in one list, which the tests then compare. The Button helper places a
 * button with two modules inside a group's panel, so a test can tap the button or switch the
 * group.
 */
using BriskoGames;
using UtilityTests.Core;

namespace UtilityTests.Feel;

public sealed class SimpleSFXPlayerTests : EngineFixture
{
    private static readonly Vector2 At = new(200f, 300f);
    private readonly List<AudioClip?> played = new();
    private readonly AudioClip click;
    private readonly AudioClip show;
    private readonly UiScene ui;

    // Built in the body: field initialisers run before the base constructor resets the engine.
    public SimpleSFXPlayerTests()
    {
        click = AudioClip.Create("click", 100, 1, 22050);
        show = AudioClip.Create("show", 100, 1, 22050);
        ui = new UiScene();
        // The event belongs to the type, not to one player, so it can be subscribed to before a
        // button exists.
        SimpleSFXPlayer.OnPlaySfx += played.Add;
    }

    private (Button button, SimpleSFXPlayer player, CanvasGroup group) Button()
    {
        var panel = ui.Add<CanvasGroup>("panel", Vector2.Zero, Vector2.Zero);
        var panelRect = (RectTransform)panel.transform;
        // Stretched over the canvas with its pivot at the lower left corner, the panel keeps the
        // canvas origin, so the button's centre still lies at the screen point the tests tap.
        panelRect.anchorMax = Vector2.One;
        panelRect.pivot = Vector2.Zero;
        var button = ui.Add<Image>("button", At, new Vector2(100f, 60f), panel.transform).gameObject.AddComponent<Button>();
        var player = button.gameObject.AddComponent<SimpleSFXPlayer>();
        player.PlayerModules =
        [
            new PlayerModule { playTiming = PlayTiming.OnEnable, clip = show },
            new PlayerModule { playTiming = PlayTiming.OnClickUp, clip = click },
        ];
        Host.Step();
        return (button, player, panel);
    }

    [Fact]
    public void A_release_sounds_once_while_interactable_and_not_while_a_group_forbids_it()
    {
        var (_, _, group) = Button();
        // The first (silent) enable left its module picked; the hover of the tap must not replay it.
        Host.Tap(At);
        Host.Tap(At);
        Assert.Equal([click, click], played);

        // The tap under the forbidding group must add nothing, so the count stays at 2; allowing
        // interaction again brings it to 3.
        group.interactable = false;
        Host.Tap(At);
        Assert.Equal(2, played.Count);

        group.interactable = true;
        Host.Tap(At);
        Assert.Equal(3, played.Count);
    }

    [Fact]
    public void A_group_that_ignores_its_parents_shields_it_from_a_forbidding_parent()
    {
        var (button, player, group) = Button();
        group.interactable = false;
        var own = button.gameObject.AddComponent<CanvasGroup>();
        own.ignoreParentGroups = true;
        // The callback is called by hand, so the check of IsInteractable doesn't hang on when the
        // engine would send it.
        player.OnCanvasGroupChanged();
        Assert.True(player.IsInteractable);

        own.interactable = false;
        player.OnCanvasGroupChanged();
        Assert.False(player.IsInteractable);
    }

    [Fact]
    public void The_first_enable_is_silent_and_later_ones_sound_and_a_disabled_button_stays_silent()
    {
        var (button, _, _) = Button();
        Assert.Empty(played);

        button.gameObject.SetActive(false);
        button.gameObject.SetActive(true);
        Assert.Equal([show], played);

        // The list already holds the one enable sound, so an unchanged list proves that the tap
        // added no click.
        button.interactable = false;
        Host.Tap(At);
        Assert.Equal([show], played);
    }
}
