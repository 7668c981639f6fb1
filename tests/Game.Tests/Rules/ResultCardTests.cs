/*
 * Plays short levels to a win or a loss and reads the texts, badge and buttons of the card that
 * appears. The cards are fetched from the view controller by type, and the stored best comes from
 * `StageBest`, which is keyed by stage index and not by level number. Tests that press or invoke a
 * button first step on for a while after the result, then look at `LevelResultLog` to see that the
 * result was continued.
 */
using BriskoGames.Vistelle;

namespace Game.Tests.Rules;

/// <summary>What the result cards tell and how their buttons go on, reached by playing levels.</summary>
public sealed class ResultCardTests
{
    private static ViewController View => ViewController.Instance!;

    /// <summary>Ten hairs straight ahead and ten 30 degrees aside: a level left alone shaves half.</summary>
    private static StageLayout HalfAhead() =>
        GameWorld.Stage(20f, GameWorld.Row(6f, 10).Concat(GameWorld.Row(6f, 10, 30f)));

    /// <summary>
    /// The level always shaves 10 of 20 hairs, 50%. A stored best of 30 is beaten, 80 stays, and an
    /// equal 50 shows as the old best and not as a new one. -1 stands for no stored best, where 50
    /// is saved but no badge appears.
    /// </summary>
    [Theory]
    [InlineData(-1, false, null, 50)]
    [InlineData(30, true, "NEW\nBEST!", 50)]
    [InlineData(80, true, "BEST\n80%", 80)]
    [InlineData(50, true, "BEST\n50%", 50)]
    public void TheWinCard_ShowsLevelShareAndTheStagesBest(int storedBest, bool badge, string? badgeText, int bestAfter)
    {
        // Stored level 4 counts from zero and so reads "LEVEL 5", while the single stage still has
        // index 0.
        using var world = new GameWorld([HalfAhead()], moveSpeed: 6f, storedLevel: 4);
        // Must be stored before the level ends, since the win compares its share with this value.
        if (storedBest >= 0) PlayerPrefs.SetInt(StageBest.Key(0), storedBest);
        world.StepUntilResult();
        var win = View.GetInjectionInstance<UI_WinContainer>()!;
        // The tap tip marks the point from which the card's texts are read; the wait gives up
        // after 120 steps.
        world.Host.StepUntil(() => win.tapTip!.activeSelf, 120);

        Assert.Equal("LEVEL 5", win.levelText!.text);
        Assert.Equal("50% SHAVED", win.shavedText!.text);
        Assert.Equal(badge, win.bestBadge!.activeSelf);
        if (badgeText is not null) Assert.Equal(badgeText, win.bestText!.text);
        Assert.Equal(bestAfter, StageBest.Read(0));
        // Stored with the level, so a crash after the card loses neither.
        var stored = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(world.DataDir, PlayerPrefs.FileName)))!;
        // Read from the file itself, because `StageBest.Read` alone would not show that the value
        // reached the disk.
        Assert.Equal(bestAfter, stored[StageBest.Key(0)]);
    }

    /// <summary>
    /// The level runs for a while before the hits, so the loss comes in mid-level and not at the
    /// start. A best of -1 afterwards means none was stored.
    /// </summary>
    [Fact]
    public void ALoss_NeverSetsABest_AndTheLoseCardNamesTheLevel()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(5f, 4))], moveSpeed: 6f, storedLevel: 2);
        world.StepUntilPlaying();
        world.Host.Step(120);
        // One hit for each starting heart; the last one ends the level.
        for (var i = 0; i < MainGamePlayData.StartHearts; i++) world.Rules.GetDamage();
        world.Host.StepUntil(() => View.IsOverPageLive(ViewPages.Lose, false), 120);
        var lose = View.GetInjectionInstance<UI_LoseContainer>()!;
        Assert.Equal("LEVEL 3", lose.levelText!.text);
        Assert.Equal(-1, StageBest.Read(0));
    }

    /// <summary>
    /// Win and loss use different cards and buttons but must go on the same way: one press, one
    /// continued result.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCardsButton_PressedThroughTheEventSystem_GoesOnOnce(bool won)
    {
        // The short stage is won by itself; the long one cannot end before the hits below.
        var stage = won ? GameWorld.Stage(10f, GameWorld.Row(3f, 4)) : GameWorld.Stage(400f, GameWorld.Row(5f, 4));
        using var world = new GameWorld([stage], moveSpeed: 6f);
        world.StepUntilPlaying();
        if (!won)
        {
            world.Host.Step(30);
            for (var i = 0; i < MainGamePlayData.StartHearts; i++) world.Rules.GetDamage();
        }
        world.StepUntilResult();
        world.Host.Step(90);
        var button = won ? View.GetInjectionInstance<UI_WinContainer>()!.nextButton! : View.GetInjectionInstance<UI_LoseContainer>()!.retryButton!;
        Assert.True(button.gameObject.activeInHierarchy);

        // The button is what the pointer meets there: nothing lies over it.
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var at = new Vector2(centre.X, centre.Y);
        var hits = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new PointerEventData(EventSystem.current) { position = at }, hits);
        // The first hit is the topmost object at that point, so an invisible panel over the button
        // would fail here.
        Assert.Same(button.gameObject, hits[0].gameObject);

        world.Host.Tap(at);
        // Either the next level or an advert may follow the card, so both end the wait.
        world.Host.StepUntil(() => world.Playing || AdNetwork.Showing is not null, 600);
        Assert.Equal(1, LevelResultLog.ResultsContinued);
        Assert.Single(LevelResultLog.Results);
    }

    /// <summary>
    /// Invokes the click with no pointer event, so the button's handler must be enough by itself to
    /// continue the result.
    /// </summary>
    [Fact]
    public void TheButtonsClickAlone_GoesOn_WithoutAPressAnywhere()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))], moveSpeed: 6f);
        world.StepUntilResult();
        world.Host.Step(90);
        View.GetInjectionInstance<UI_WinContainer>()!.nextButton!.onClick.Invoke();
        world.Host.Step(3);
        Assert.Equal(1, LevelResultLog.ResultsContinued);
    }

    [Fact]
    public void OnTheWin_TheRidersHeartsAreHidden_AndBackForTheNextLevel()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))], moveSpeed: 6f);
        world.StepUntilPlaying();
        // The row is kept from before the win, so the later checks look at the same object being
        // hidden and shown again.
        var row = world.Refs.player.heartRow!;
        Assert.True(row.activeInHierarchy);
        world.StepUntilResult();
        Assert.False(row.activeInHierarchy);
        world.GoOn();
        Assert.True(row.activeInHierarchy);
    }
}
