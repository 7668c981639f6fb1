/*
 * Drives headless levels through keys, the gamepad stick, the pointer and WindowAttention, steps
 * them frame by frame and reads the outcome from CurrentOffset, the pause menu and the clock.
 * Sixty steps make one second. Steering right lowers CurrentOffset and steering left raises it.
 * Input is static, so tests that hold a key or the stick release it before they end.
 */
using BriskoGames;
using BriskoGames.Ludexa;

namespace Game.Tests.Rules;

/// <summary>Keyboard and gamepad steering, keys that tap, and the pause menu with its stopped clock.</summary>
public sealed class ControlsTests
{
    /// <summary>
    /// At speed 5 the only hairs, 300 units ahead, are a minute away, so no level ends by itself
    /// during a test. The caller disposes of the world.
    /// </summary>
    private static GameWorld LongLevel() => new([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 5f);

    [Theory]
    [InlineData(KeyCode.RightArrow, -1f)]
    [InlineData(KeyCode.D, -1f)]
    [InlineData(KeyCode.LeftArrow, 1f)]
    [InlineData(KeyCode.A, 1f)]
    public void HeldSteerKeys_RampUp_ToTheFullRollInHalfASecond(KeyCode key, float sign)
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        Input.SetKey(key, true);
        world.Host.Step(6);
        // A tenth of a second is a small correction, not a third of the range as a fixed rate gave.
        Assert.InRange(sign * world.Rules.CurrentOffset, 2f, 5f);
        world.Host.Step(12);
        Assert.InRange(sign * world.Rules.CurrentOffset, 12f, 25f);
        // This makes 31 frames, just over half a second, by which time the roll must have reached
        // its limit and stopped there.
        world.Host.Step(13);
        Assert.Equal(sign * TrackGeometry.MaxRoll, world.Rules.CurrentOffset, 3);
        Input.SetKey(key, false);
        world.Host.Step(5);
        // Letting go leaves the roll where it is; the tool does not swing back to the middle.
        Assert.Equal(sign * TrackGeometry.MaxRoll, world.Rules.CurrentOffset, 3);
    }

    [Fact]
    public void SteerKeyTaps_MakeSmallCorrections_AndTurningBackStartsTheRampAgain()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        for (var i = 0; i < 4; i++)
        {
            world.Host.PressKey(KeyCode.LeftArrow);
            world.Host.Step(3);
        }
        // By the ramp's figures a hold of one frame is 30/60 + 100/3600, about 0.53 degrees, so
        // four of them come to about 2.1.
        Assert.InRange(world.Rules.CurrentOffset, 1f, 3f);

        Input.SetKey(KeyCode.LeftArrow, true);
        world.Host.Step(20);
        var rolled = world.Rules.CurrentOffset;
        Input.SetKey(KeyCode.LeftArrow, false);
        Input.SetKey(KeyCode.RightArrow, true);
        world.Host.Step(1);
        // After 20 frames the ramp runs at about 97 degrees a second, or 1.6 a frame. A first
        // frame back of at most 1 degree shows that the ramp began again instead of carrying its
        // speed over.
        Assert.InRange(rolled - world.Rules.CurrentOffset, 0.1f, 1f);
        Input.SetKey(KeyCode.RightArrow, false);
    }

    /// <summary>
    /// The distances fit a rate that starts at 30 degrees a second and grows by 200 each second, so
    /// 0.5 s gives 15 + 25 = 40. At 0.65 s it reaches 160 and stays there, which adds 160 over the
    /// next second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 4f)]
    [InlineData(0.5f, 40f)]
    [InlineData(0.65f, 61.75f)]
    [InlineData(1.65f, 221.75f)]
    public void TheKeyRamp_RollsThisFar_AfterAHold(float seconds, float degrees) =>
        Assert.Equal(degrees, KeySteerRamp.Distance(seconds), 3);

    [Fact]
    public void TheKeyRamp_DoesNotDependOnTheFrameRate()
    {
        // Sums the steps of a fresh ramp, since one that had already been held would start at a
        // higher rate.
        float Hold(int frames, float dt)
        {
            var ramp = new KeySteerRamp();
            var sum = 0f;
            for (var i = 0; i < frames; i++) sum += ramp.Step(1, dt);
            return sum;
        }
        // Both holds last half a second. Adding rate times frame time would give different sums,
        // so each step has to cover the exact distance for its slice of time.
        Assert.Equal(Hold(30, 1f / 60f), Hold(15, 1f / 30f), 3);
        Assert.Equal(KeySteerRamp.Distance(0.5f), Hold(30, 1f / 60f), 3);
    }

    [Fact]
    public void TheGamepadStick_SteersInProportion_AndIgnoresDrift()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        Input.gamepadStick = new Vector2(0.2f, 0f);
        world.Host.Step(30);
        // Compared without a tolerance: a stick at 0.2 must not move the tool at all, even over
        // thirty frames.
        Assert.Equal(0f, world.Rules.CurrentOffset);
        Input.gamepadStick = new Vector2(-0.5f, 0f);
        world.Host.Step(30);
        // Half deflection for half a second is a quarter of KeyRollSpeed in degrees, positive
        // because the stick points left.
        Assert.Equal(0.5f * SteeringInput.KeyRollSpeed * 30f / 60f, world.Rules.CurrentOffset, 2f);
        Input.gamepadStick = Vector2.Zero;
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.JoystickButton0)]
    public void AKeyGoesOnFromTheResult_AsATapDoes(KeyCode key)
    {
        using var world = new GameWorld([GameWorld.Stage(20f, GameWorld.Row(10f, 2))], moveSpeed: 20f);
        world.StepUntilResult();
        var played = LevelResultLog.Results.Count;
        world.Host.Step(120);
        // Two seconds without input show that the result waits for the player, so it is the key
        // that moves it on.
        Assert.True(world.InResult);
        // One press need not be enough, so up to twenty are made, ten frames apart, and they stop
        // as soon as play begins.
        for (var i = 0; i < 20 && !world.Playing; i++)
        {
            world.Host.PressKey(key);
            world.Host.Step(10);
        }
        world.StepUntilPlaying();
        // An unchanged count shows that no further level was finished on the way.
        Assert.Equal(played, LevelResultLog.Results.Count);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.JoystickButton7)]
    public void APauseKey_StopsTheClock_AndTheSameKeyGoesOn(KeyCode key)
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        world.Host.Step(10);
        var menu = UI_PauseMenu.Instance!;
        world.Host.PressKey(key);
        Assert.True(menu.IsOpen);
        Assert.Equal(ApplicationController.GameState.Pause, world.App.CurrentGameState);
        var z = world.Refs.player.trans.position.Z;
        var time = Time.time;
        world.Host.Step(60);
        // Frames still run while paused, but position and game time must be exactly the same after
        // sixty of them.
        Assert.Equal(z, world.Refs.player.trans.position.Z);
        Assert.Equal(time, Time.time);

        world.Host.PressKey(key);
        Assert.False(menu.IsOpen);
        world.Host.Step(30);
        Assert.True(world.Refs.player.trans.position.Z > z + 1f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(ApplicationController.GameState.Playing, world.App.CurrentGameState);
    }

    [Fact]
    public void GoingToTheBackground_OpensTheMenu_AndOnlyResumeGoesOn()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        var attention = new WindowAttention();
        attention.Sample(nowFocused: false, minimised: true);
        // Sample only reports the window's state; the menu is checked after a step has let the
        // game act on it.
        world.Host.Step();
        var menu = UI_PauseMenu.Instance!;
        Assert.True(menu.IsOpen);
        attention.Sample(true, false);
        world.Host.Step(30);
        Assert.True(menu.IsOpen);
        Assert.Equal(0f, Time.timeScale);

        Assert.NotNull(menu.resumeButton);
        TapButton(world, menu.resumeButton!);
        Assert.False(menu.IsOpen);
        world.Host.Step(2);
        Assert.Equal(ApplicationController.GameState.Playing, world.App.CurrentGameState);
    }

    [Fact]
    public void TheMenuOpenedAsALevelIsLost_HoldsThePause_UntilResume()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        var menu = UI_PauseMenu.Instance!;
        var controller = world.App.GetGamePlayController();
        // Takes every heart at once, which loses the level without needing an obstacle.
        for (var i = 0; i < MainGamePlayData.StartHearts; i++) world.Rules.GetDamage();
        // The failure is reported and its flow waits for the next frame; the menu opens before it runs.
        world.Host.StepUntil(() => controller.isFailed, 600);
        menu.Open();
        Assert.True(menu.IsOpen);

        // Three seconds in which the waiting failure flow could close the menu or end the pause if
        // it ignored them.
        world.Host.Step(180);

        Assert.True(menu.IsOpen);
        Assert.Equal(ApplicationController.GameState.Pause, world.App.CurrentGameState);
        menu.Close();
        world.StepUntilResult();
        Assert.False(Assert.Single(LevelResultLog.Results).won);
    }

    [Fact]
    public void AHoldAcrossThePause_DoesNotJumpTheTool_OnlyAFreshDragSteers()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        // Drag leaves the pointer down, which the rest of the test relies on. Ten degrees' worth
        // of pixels to the right rolls the tool by -10.
        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(10f * SteeringInput.PixelsPerDegree, 0f), 10);
        var rolled = world.Rules.CurrentOffset;
        Assert.Equal(-10f, rolled, 1f);
        world.Host.PressKey(KeyCode.Escape);
        // Moved while the menu is open. If the old hold still steered after the pause, these 300
        // pixels would turn up as a jump in the roll.
        world.Host.PointerMove(GameWorld.Centre + new Vector2(300f, 0f));
        world.Host.Step(5);
        world.Host.PressKey(KeyCode.Escape);
        world.Host.Step(10);
        Assert.Equal(rolled, world.Rules.CurrentOffset, 3);
        // Only after this release does a new press count as a fresh drag, measured from where the
        // tool already is.
        world.Host.PointerUp();
        world.Host.Step();
        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(-10f * SteeringInput.PixelsPerDegree, 0f), 10);
        Assert.Equal(rolled + 10f, world.Rules.CurrentOffset, 1f);
    }

    [Fact]
    public void TheMenuSwitches_MuteMusicAndEffects_AndShowIt()
    {
        using var world = LongLevel();
        world.StepUntilPlaying();
        world.Host.PressKey(KeyCode.P);
        var menu = UI_PauseMenu.Instance!;
        // The starting state is read, not assumed, because each tap flips whatever was set before.
        var music = SimpleAudio.Instance.IsMusicMute;
        var sfx = SimpleAudio.Instance.IsSfxMute;
        TapButton(world, menu.musicButton!);
        TapButton(world, menu.effectsButton!);
        Assert.Equal(!music, SimpleAudio.Instance.IsMusicMute);
        Assert.Equal(!sfx, SimpleAudio.Instance.IsSfxMute);
        Assert.Equal(!music, menu.musicOffMark!.activeSelf);
        Assert.Equal(!sfx, menu.effectsOffMark!.activeSelf);
        Assert.True(menu.IsOpen);
    }

    private static void TapButton(GameWorld world, Button button)
    {
        var corners = new Vector3[4];
        ((RectTransform)button.transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie opposite each other, so their mean is the centre. Its X and Y are
        // used directly as the tap position, which needs a canvas whose world units are screen
        // pixels.
        var centre = (corners[0] + corners[2]) * 0.5f;
        world.Host.Tap(new Vector2(centre.X, centre.Y));
    }
}
