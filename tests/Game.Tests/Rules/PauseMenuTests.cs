/*
 * Drives the pause menu in a headless world and checks what a press leaves behind in the rules,
 * the stored settings, the result log and the application. A test builds a level, steps it until
 * play or the result, opens the menu with a key and then works through `UI_PauseMenu.Instance`.
 * Presses go through `TapButton`, which taps the screen at the button's centre, so a covered or
 * dimmed button behaves as it would for a player.
 */
namespace Game.Tests.Rules;

/// <summary>The pause menu's way back and way out, pressed as a player presses them: Restart level and Quit's question.</summary>
public sealed class PauseMenuTests
{
    /// <summary>
    /// The goal at 400 is far out of reach at speed 6, so no test here can win by accident while it
    /// steps.
    /// </summary>
    private static GameWorld LongLevel() =>
        new([GameWorld.Stage(400f, GameWorld.Row(30f, 4), (60f, 0f))], moveSpeed: 6f);

    /// <summary>
    /// Progress and a lost heart come first, because a restart from an untouched level would pass
    /// without resetting anything.
    /// </summary>
    [Fact]
    public void RestartLevel_PlaysTheSameLevelFromItsStart_AndCountsNeitherWinNorLoss()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        world.Host.Step(120);
        world.Rules.GetDamage();
        world.Host.Step(5);
        // Shows that the tool really left the start, so the later check for z between 0 and 1
        // proves a move back.
        var startedAt = world.Refs.player.trans.position.Z;
        Assert.True(startedAt > 5f);

        world.Host.PressKey(KeyCode.Escape);
        var menu = UI_PauseMenu.Instance!;
        Assert.True(menu.restartButton!.interactable);
        TapButton(world, menu.restartButton);
        Assert.False(menu.IsOpen);
        world.StepUntilPlaying();
        world.Host.Step(2);

        Assert.Equal(0, world.Rules.currentStageIndex);
        Assert.Equal(MainGamePlayData.StartHearts, world.Rules.heart);
        Assert.InRange(world.Refs.player.trans.position.Z, 0f, 1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(LevelResultLog.Results);
        // The restart has its own counter: `Results` stays empty and the stored level stays 0, so
        // it is neither a win nor a loss.
        Assert.Equal(1, LevelResultLog.LevelsRestarted);
        Assert.Equal(0, PlayerPrefs.GetInt(MainGamePlayData.LevelKey, 0));
        Assert.Null(AdNetwork.Showing);
        // One stage in play: the old one went with the restart.
        Assert.Single(Object.FindObjectsOfType<StageController>(false), s => s.gameObject.activeInHierarchy);
        Assert.Equal(0, world.Host.Log.Count(LogType.Error) + world.Host.Log.Count(LogType.Exception));
    }

    /// <summary>
    /// The button's dimming and the method's own refusal are checked apart, since `RestartLevel`
    /// can also be called without the button.
    /// </summary>
    [Fact]
    public void OnTheResult_RestartIsDimmedAndDoesNothing()
    {
        using var world = new GameWorld([GameWorld.Stage(10f, GameWorld.Row(3f, 4))]);
        world.StepUntilResult();
        world.Host.Step(60);
        world.Host.PressKey(KeyCode.Escape);
        var menu = UI_PauseMenu.Instance!;
        Assert.True(menu.IsOpen);
        Assert.False(menu.restartButton!.interactable);
        Assert.True(menu.restartGroup!.alpha < 1f);

        // Called directly, past the disabled button: the menu stays open and the restart count
        // stays 0.
        menu.RestartLevel();
        Assert.True(menu.IsOpen);
        Assert.Equal(0, LevelResultLog.LevelsRestarted);
        Assert.Single(LevelResultLog.Results);
    }

    /// <summary>
    /// Walks through three answers to the question in turn: Escape, the stay button and the confirm
    /// button.
    /// </summary>
    [Fact]
    public void Quit_AsksFirst_EscapeOrStayGoesBack_AndOnlyTheConfirmQuits()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        world.Host.PressKey(KeyCode.Escape);
        var menu = UI_PauseMenu.Instance!;

        TapButton(world, menu.quitButton!);
        Assert.True(menu.QuitConfirmOpen);
        Assert.False(Application.QuitRequested);
        // Enter does not answer the question, and a tap on the card behind it reaches nothing.
        world.Host.PressKey(KeyCode.Return);
        TapButton(world, menu.resumeButton!);
        Assert.True(menu.QuitConfirmOpen);
        // With the question open, Escape closes just the question; the menu underneath must still
        // be open afterwards.
        world.Host.PressKey(KeyCode.Escape);
        Assert.False(menu.QuitConfirmOpen);
        Assert.True(menu.IsOpen);

        TapButton(world, menu.quitButton!);
        TapButton(world, menu.cancelQuitButton!);
        Assert.False(menu.QuitConfirmOpen);
        Assert.True(menu.IsOpen);
        Assert.False(Application.QuitRequested);

        TapButton(world, menu.quitButton!);
        TapButton(world, menu.confirmQuitButton!);
        Assert.True(Application.QuitRequested);
        Assert.Equal(UI_PauseMenu.QuitChosenReason, Application.QuitReason);
    }

    /// <summary>
    /// Two taps go from NORMAL to QUICK and then round to GENTLE, so the cycle wraps after QUICK.
    /// </summary>
    [Fact]
    public void TheSteeringButton_CyclesTheStoredSetting_AndShowsItsName()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        world.Host.PressKey(KeyCode.P);
        var menu = UI_PauseMenu.Instance!;
        Assert.Equal("NORMAL", menu.steeringLabel!.text);
        TapButton(world, menu.steeringButton!);
        Assert.Equal("QUICK", menu.steeringLabel.text);
        // The default of -1 tells a setting that was never stored from a stored one.
        Assert.Equal(2, PlayerPrefs.GetInt(SteeringSensitivity.Key, -1));
        TapButton(world, menu.steeringButton!);
        Assert.Equal("GENTLE", menu.steeringLabel.text);
        Assert.True(menu.IsOpen);
    }

    /// <summary>
    /// Needs the button laid out on screen, because the tap goes to a position and not to the
    /// button object.
    /// </summary>
    internal static void TapButton(GameWorld world, Button button)
    {
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie on a diagonal, so their mean is the centre: (100, 40) and (300, 100)
        // give (200, 70).
        var centre = (corners[0] + corners[2]) * 0.5f;
        world.Host.Tap(new Vector2(centre.X, centre.Y));
    }
}
