/*
 * Checks the hint that teaches dragging by running the whole game scene in a headless host. The
 * first drag hides the hint and sets SeenKey in PlayerPrefs, and the hint then stays away on the
 * next level. Each test builds its own world, steps until the level plays and only then looks up
 * the UI_DragHint.
 */
namespace Game.Tests.Rules;

public sealed class DragHintTests
{
    [Fact]
    public void TheHint_ShowsUntilTheFirstDrag_ThenNeverAgain()
    {
        using var world = new GameWorld([GameWorld.Stage(60f, GameWorld.Row(30f, 4))], moveSpeed: 10f);
        world.StepUntilPlaying();
        world.Host.Step(60);
        var hint = Object.FindObjectOfType<UI_DragHint>()!;
        Assert.True(hint.shown!.activeInHierarchy);
        var finger = hint.finger!.anchoredPosition;
        world.Host.Step(20);
        Assert.NotEqual(finger, hint.finger.anchoredPosition);

        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(40f, 0f), 5);
        world.Host.Step();
        Assert.False(hint.shown.activeSelf);
        Assert.Equal(1, PlayerPrefs.GetInt(UI_DragHint.SeenKey, 0));

        world.Host.PointerUp();
        world.GoOn();
        world.Host.Step(60);
        Assert.False(hint.shown.activeSelf);
    }

    [Fact]
    public void TheHint_IsFullyShown_FromTheLevelsFirstFrames()
    {
        using var world = new GameWorld([GameWorld.Stage(60f, GameWorld.Row(30f, 4))], moveSpeed: 7f);
        world.StepUntilPlaying();
        world.Host.Step();
        var hint = Object.FindObjectOfType<UI_DragHint>()!;
        Assert.True(hint.shown!.activeInHierarchy);
        // Multiplying the alpha of each CanvasGroup up the parent chain catches a faded ancestor,
        // which activeInHierarchy would miss: two groups at 0.9 give 0.81 and fail.
        var alpha = 1f;
        for (var t = hint.shown.transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        }
        Assert.True(alpha > 0.95f, $"the hint shows at alpha {alpha}");
    }

    [Fact]
    public void APlayerWhoNeverDrags_StillSeesItOnTheNextLevel()
    {
        using var world = new GameWorld([GameWorld.Stage(20f, GameWorld.Row(10f, 2))], moveSpeed: 20f);
        world.StepUntilPlaying();
        // GoOn moves on with taps alone, so a tap must not count as a drag: SeenKey stays unset
        // and reads as the default 0.
        world.GoOn();
        world.Host.Step(30);
        Assert.True(Object.FindObjectOfType<UI_DragHint>()!.shown!.activeInHierarchy);
        Assert.Equal(0, PlayerPrefs.GetInt(UI_DragHint.SeenKey, 0));
    }
}
