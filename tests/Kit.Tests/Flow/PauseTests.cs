using Brisko.Kit;
using BriskoGames.Ludexa;
using BriskoGames.Vistelle;

namespace Kit.Tests.Flow;

/// <summary>The kit's pause toggle over the application framework's pause and a real page controller.</summary>
public sealed class PauseTests : IDisposable
{
    private readonly KitGame game = new();
    private readonly EndlessRules rules = ScriptableObject.CreateInstance<EndlessRules>();
    private PauseToggle pause = null!;

    public PauseTests()
    {
        game.Start(rules, b =>
        {
            b.pause.onClick.AddListener(() => pause.Toggle());
            b.resume.onClick.AddListener(() => pause.Resume());
            b.quit!.onClick.AddListener(() =>
            {
                pause.Resume();
                rules.gamePlayController.QuitGamePlay();
            });
        });
        pause = new PauseToggle("Pause", rules.gamePlayController.EnterPause, rules.gamePlayController.ResumePause);
        game.StepSeconds(1f);
    }

    public void Dispose() => game.Dispose();

    private bool OverlayLive => ViewController.Instance!.IsOverPageLive("Pause", includeLeavingPage: false);

    [Theory]
    // Frames between presses: two presses in one frame, a few frames apart, while the overlay comes in and while
    // it leaves, and odd counts that must end paused.
    [InlineData(new[] { 0, 0 })]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 3 })]
    [InlineData(new[] { 0, 30, 2 })]
    [InlineData(new[] { 0, 2, 2, 2 })]
    [InlineData(new[] { 0, 40, 40, 3, 1 })]
    [InlineData(new[] { 0 })]
    public void Any_rhythm_of_presses_ends_with_the_overlay_matching_the_pause(int[] gaps)
    {
        foreach (var gap in gaps)
        {
            game.Step(gap);
            pause.Toggle();
        }
        game.StepSeconds(2f);

        var paused = gaps.Length % 2 == 1;
        Assert.Equal(paused, pause.IsPaused);
        Assert.Equal(paused, rules.gamePlayController.isPause);
        Assert.Equal(paused, OverlayLive);
        var before = rules.PlayFrames;
        game.Step(10);
        // The play routine is suspended while paused, and runs again after a resume.
        Assert.Equal(paused ? before : before + 10, rules.PlayFrames);
        Assert.True(game.PageComplaints.Count == 0, string.Join("\n", game.PageComplaints));
        Assert.Empty(game.LoggedErrors);
    }

    [Fact]
    public void The_pause_button_resume_and_quit_work_through_the_pages()
    {
        Assert.True(LiveButtons.Press(game.Host, "PAUSE"), string.Join(", ", LiveButtons.Describe()));
        game.StepSeconds(1f);
        Assert.True(OverlayLive);
        Assert.True(LiveButtons.Press(game.Host, "resume"));
        game.StepSeconds(1f);
        Assert.False(OverlayLive);
        Assert.False(rules.gamePlayController.isPause);

        // Quit right after a pause, before the overlay has come in: the game ends once the overlay leaves.
        Assert.True(LiveButtons.Press(game.Host, "PAUSE"));
        LiveButtons.Find("QUIT")!.onClick.Invoke();
        game.StepUntil(() => rules.GamesEnded == 1, 300);
        game.StepSeconds(1f);
        Assert.False(OverlayLive);
        Assert.Empty(game.LoggedErrors);
        Assert.True(game.PageComplaints.Count == 0, string.Join("\n", game.PageComplaints));
    }

    /// <summary>A game that plays until quit, counting its frames of play.</summary>
    public sealed class EndlessRules : SimpleGamePlayData
    {
        public int PlayFrames { get; private set; }

        public int GamesEnded { get; private set; }

        public override void OnEnterLobby() => applicationController.StartGame();

        public override IEnumerator OnEnterGame()
        {
            yield return PageSetup.EnterPage("Play");
        }

        public override IEnumerator GamePlay()
        {
            while (true)
            {
                PlayFrames++;
                yield return null;
            }
        }

        public override void OnGameEnd() => GamesEnded++;
    }
}
