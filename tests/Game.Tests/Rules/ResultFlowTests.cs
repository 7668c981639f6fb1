/*
 * Plays levels whose shaved share is fixed by their layout, then compares the result log, the win
 * and loss pages and the play bar with that share. Hairs straight ahead are shaved by a tool left
 * alone and hairs turned 30 degrees aside are missed, so the hair counts alone set the score.
 * Pages are checked through the view controller, and panels are fetched from it by type once the
 * level is running or over.
 */
using BriskoGames.Vistelle;

namespace Game.Tests.Rules;

/// <summary>
/// What the player sees when a level ends, reached by playing it: the win page with its stars, the loss page
/// after the tool has been thrown, and the play bar's stars filling as hairs are shaved.
/// </summary>
public sealed class ResultFlowTests
{
    private static ViewController View => ViewController.Instance!;

    private static bool Live(string page) => View.IsOverPageLive(page, false);

    /// <summary>A row straight ahead (shaved at roll 0) and a row 30 degrees aside (missed).</summary>
    private static StageLayout AheadAndAside(int ahead, int aside) =>
        GameWorld.Stage(20f, GameWorld.Row(6f, ahead).Concat(GameWorld.Row(6f, aside, 30f)));

    /// <summary>
    /// The shares behind the stars are 10 of 10 (100%), 13 of 20 (65%), 10 of 20 (50%) and 2 of 12
    /// (about 17%), which give 3, 2, 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 3)]
    [InlineData(13, 7, 2)]
    [InlineData(10, 10, 1)]
    [InlineData(2, 10, 0)]
    public void A_win_shows_the_win_page_and_pops_as_many_stars_as_were_earned(int ahead, int aside, int stars)
    {
        using var world = new GameWorld([AheadAndAside(ahead, aside)], moveSpeed: 6f);
        world.StepUntilPlaying();
        Assert.False(Live(ViewPages.Win));
        world.StepUntilResult();

        var result = Assert.Single(LevelResultLog.Results);
        Assert.True(result.won);
        Assert.Equal(stars, result.stars);
        Assert.True(Live(ViewPages.Win));
        Assert.False(Live(ViewPages.Lose));

        var win = View.GetInjectionInstance<UI_WinContainer>()!;
        // The stars pop one after another, so they are counted after the tap tip is shown.
        world.Host.StepUntil(() => win.tapTip!.activeSelf, 120);
        Assert.True(win.gameObject.activeInHierarchy);
        Assert.Equal(stars, win.stars.Count(s => s.gameObject.activeInHierarchy));
        // The headline's term ends in the star count, so each number of stars has its own text.
        Assert.Equal(Localization.GetTerm(UI_WinContainer.HeadlineTerm + stars), win.headline!.text);
    }

    /// <summary>
    /// The hairs begin at 50 and the speed is 2, so the hits made here are what ends the level.
    /// </summary>
    [Fact]
    public void The_loss_page_comes_half_a_second_after_the_third_hit_and_not_before()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(50f, 4))], moveSpeed: 2f);
        world.StepUntilPlaying();
        world.Host.Step(10);
        for (var i = 0; i < MainGamePlayData.StartHearts; i++) world.Rules.GetDamage();
        Assert.Equal(0, world.Rules.heart);
        // Taken straight after the last hit and before any step, so the measured delay starts at
        // the defeat.
        var defeatedAt = Time.time;

        world.Host.StepUntil(() => Live(ViewPages.Lose), 120);
        var after = Time.time - defeatedAt;

        // The tool is thrown first; the page waits half a second so the player sees it fly.
        Assert.InRange(after, 0.5f, 0.5f + 4f / 60f);
        Assert.False(Live(ViewPages.Win));
        Assert.True(world.InResult);
        world.Host.Step(30);
        Assert.True(View.GetInjectionInstance<UI_LoseContainer>()!.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The bar is hidden through its alpha, not by deactivating it, which is why the alpha is what
    /// gets checked.
    /// </summary>
    [Fact]
    public void After_a_win_the_bar_hides_and_a_tap_brings_the_next_level_with_the_bar_back_and_the_win_page_gone()
    {
        using var world = new GameWorld([AheadAndAside(10, 0)], moveSpeed: 6f);
        world.StepUntilPlaying();
        var bar = View.GetInjectionInstance<UI_PlayContainer>()!;
        Assert.Equal(1f, bar.canvasGroup!.alpha);
        world.StepUntilResult();
        Assert.Equal(0f, bar.canvasGroup.alpha);

        world.GoOn();
        world.Host.Step(30);
        Assert.False(Live(ViewPages.Win));
        Assert.Equal(1f, bar.canvasGroup.alpha);
        // The second level shows its own number and the one after it, and the stars start empty
        // again.
        Assert.Equal(("2", "3"), (bar.currentStageText!.text, bar.nextStageText!.text));
        Assert.Equal(0f, bar.stars.Sum(s => s.fillAmount));
    }

    /// <summary>
    /// Of 40 hairs 10 can be shaved, so the fill must end at a quarter although the tool misses
    /// nothing on its path.
    /// </summary>
    [Fact]
    public void The_play_bar_fills_by_the_shaved_share_as_the_hairs_go()
    {
        using var world = new GameWorld([AheadAndAside(10, 30)], moveSpeed: 6f);
        world.StepUntilPlaying();
        var bar = View.GetInjectionInstance<UI_PlayContainer>()!;
        // Turns the stars back into one share: 10 of 40 fills the first star to 0.75, and 0.75 / 3
        // is 0.25.
        float Fill() => bar.stars.Sum(s => s.fillAmount) / bar.stars.Count;
        Assert.Equal(3, bar.stars.Count);
        Assert.Equal(0f, Fill());

        world.Host.StepUntil(() => world.Rules.currentScore >= 4, 600);
        Assert.Equal(world.Rules.currentScore / 40f, Fill(), 4);
        // Waits past z 11 but short of the goal at 20, so the bar is read while the level is still
        // being played.
        world.Host.StepUntil(() => world.Rules.currentScore == 10 && world.Refs.player.trans.position.Z > 11f, 600);
        Assert.True(world.Playing);
        Assert.Equal(10f / 40f, Fill(), 4);
        // The track's progress is the tool's way to the goal.
        var goal = world.Rules.CurrentStageController!.winCollider.transform.position.Z;
        // The lower bound uses 11, already passed, which lets the slider trail the tool a little;
        // the upper bound lets it lead by no more than 0.01.
        Assert.InRange(bar.slider!.value, 11f / goal, world.Refs.player.trans.position.Z / goal + 0.01f);
    }
}
