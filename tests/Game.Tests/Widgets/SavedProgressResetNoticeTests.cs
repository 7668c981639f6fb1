/*
 * Checks the notice that tells the player that unreadable saved settings were reset. It holds the
 * first level paused under a message box until OK is pressed. The constructor links a notice to a
 * real GamePlayController running a level that never ends, and Frames drives both by hand.
 * Damaging or reloading PlayerPrefs must come before Frames, since the notice reacts during play
 * updates.
 */
using BriskoGames.Ludexa;

namespace Game.Tests.Widgets;

public sealed class SavedProgressResetNoticeTests : IDisposable
{
    private readonly WidgetFixture f = new();
    private readonly SavedProgressResetNotice notice;
    private readonly GamePlayController controller;
    private readonly Executor game;

    public SavedProgressResetNoticeTests()
    {
        notice = new GameObject("Notice").AddComponent<SavedProgressResetNotice>();
        controller = new GamePlayController(null!, new EndlessLevel());
        notice.gamePlayController = controller;
        // The core loop advances just when Frames resumes this executor, so a test decides how far
        // the level gets.
        game = controller.GamePlayControllerCoreLoop(new Executor(), new Executor());
    }

    public void Dispose() => f.Dispose();

    /// <summary>What the application task does each frame: the level and the lifecycles' play update run only unpaused.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The pause flag is read anew each frame. The engine below steps even when paused,
            // otherwise the box could not fade in or take the press that ends the pause.
            if (!controller.isPause)
            {
                game.Resume(WidgetFixture.Frame);
                notice.OnGamePlayUpdate();
            }
            f.Host.Step();
        }
    }

    private static void DamageSettings()
    {
        // The JSON breaks off after a key, so it cannot be parsed; the reload must then report a
        // reset, which the assertion confirms before the test relies on it.
        File.WriteAllText(PlayerPrefs.FilePath, "{\"Level\": ");
        PlayerPrefs.Reload();
        Assert.True(PlayerPrefs.WasReset);
    }

    [Fact]
    public void Damaged_settings_pause_the_first_level_under_the_notice_until_ok()
    {
        DamageSettings();
        Frames(3);
        Assert.True(controller.isGaming);
        Assert.True(controller.isPause);
        Assert.True(notice.IsShowing);
        f.Settle();
        var box = f.BoxInstance;
        Assert.True(f.OverlayLive(ViewPages.MessageBox));
        Assert.Equal("Your saved progress could not be read and was reset.", box.contentLocalize!.Text);
        Assert.False(box.titleLocalize!.transform.parent!.gameObject.activeSelf);
        // A single button means there is no countdown button, so the box waits for the player.
        Assert.Single(box.BtnLinkers);

        // Half a second more without a press must not lift the pause.
        Frames(30);
        Assert.True(controller.isPause);

        UiPress.Press(f.Host, "OK");
        // Checked before settling: the pause ends with the press itself, not when the box has
        // faded out.
        Assert.False(controller.isPause);
        f.Settle();
        Assert.False(f.OverlayLive(ViewPages.MessageBox));

        // Only the first level after start: the next one plays straight on.
        Frames(5);
        Assert.False(controller.isPause);
        Assert.False(f.OverlayLive(ViewPages.MessageBox));
    }

    [Fact]
    public void Readable_settings_show_nothing()
    {
        // Reloads without damaging the file, so the reset flag belongs to this test and not to an
        // earlier load.
        PlayerPrefs.Reload();
        Assert.False(PlayerPrefs.WasReset);
        Frames(5);
        f.Settle();
        Assert.False(controller.isPause);
        Assert.False(notice.IsShowing);
        Assert.False(f.OverlayLive(ViewPages.MessageBox));
    }

    /// <summary>A level that enters at once and plays until the test ends.</summary>
    private sealed class EndlessLevel : IGamePlayData
    {
        public GamePlayController gamePlayController { get; set; } = null!;

        public ApplicationController applicationController { get; set; } = null!;

        public bool IsContinueAvailable => false;

        public void Init()
        {
        }

        public void OnEnterLobby()
        {
        }

        public void OnGameValueReset()
        {
        }

        public IEnumerator OnEnterGame()
        {
            yield break;
        }

        /// <summary>
        /// Yields forever, so the level never moves on to its result and the pause seen in the
        /// tests comes from the notice.
        /// </summary>
        public IEnumerator GamePlay()
        {
            while (true) yield return null;
        }

        public void OnLeaveGame()
        {
        }

        public void OnGameSuccess()
        {
        }

        public void OnGameLose()
        {
        }

        public IEnumerator GameResult()
        {
            yield break;
        }

        public void OnGameEnd()
        {
        }

        public void OnGameFaild()
        {
        }

        public IEnumerator OnContinueFlow(ResultHolder<bool> result)
        {
            yield break;
        }

        public void OnContinue()
        {
        }

        public void OnGUI()
        {
        }
    }
}
