/*
 * Steers the clipper into an obstacle and checks what the hit changes and what it leaves alone.
 * The tests share one setup: OneObstacleRight builds the world, a drag of 20 degrees' worth of
 * pixels lines the tool up with the obstacle, and stepping goes on until a heart is lost. Its
 * second stage has no obstacle and serves the test that goes on to the next level.
 */
using BriskoGames.Vistelle;
using Game.Tests.Rules;

namespace Game.Tests.Feel;

/// <summary>What a hit shows: the red edge flash, the clipper's blink, the HUD's hearts, and the roll kept.</summary>
public sealed class HitFeedbackTests
{
    /// <summary>A long straight stage with one obstacle 20 units on, 20 degrees to the right.</summary>
    private static GameWorld OneObstacleRight() =>
        new([GameWorld.Stage(400f, GameWorld.Row(300f, 2), (20f, -20f)), GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 10f);

    [Fact]
    public void AHitWhileTheFingerIsHeldOffCentre_KeepsTheRoll()
    {
        using var world = OneObstacleRight();
        world.StepUntilPlaying();
        // Dragging right gives a negative roll, so 20 degrees of drag ends near -20, the
        // obstacle's own angle.
        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(20f * SteeringInput.PixelsPerDegree, 0f), 10);
        var rolled = world.Rules.CurrentOffset;
        Assert.Equal(-20f, rolled, 1f);

        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        // Watches the frames after the hit too, since a reset or a slow drift back would only show
        // later.
        for (var i = 0; i < 30; i++)
        {
            world.Host.Step();
            Assert.Equal(rolled, world.Rules.CurrentOffset, 3);
            // Euler angles may read from 0 to 360, so a roll of -20 can come back as 340; taking
            // off 360 makes it comparable with the offset.
            Assert.Equal(rolled, world.Refs.player.trans.localEulerAngles.Z > 180f ? world.Refs.player.trans.localEulerAngles.Z - 360f : world.Refs.player.trans.localEulerAngles.Z, 2);
        }
    }

    [Fact]
    public void AHit_FlashesTheEdgesAndTheClipperRed_ThenBothGoBack()
    {
        using var world = OneObstacleRight();
        world.StepUntilPlaying();
        var flash = GameFeel.Instance!.hitFlash!;
        var tool = flash.toolMaterials[0];
        // The tool's own colour is saved before the hit, as the tint overwrites it on the same
        // material.
        var own = tool.GetColor(Material.ColorProperty);
        // The edges must be off beforehand, or finding them on later would prove nothing about the
        // hit.
        Assert.All(flash.edges, e => Assert.False(e.enabled));

        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(20f * SteeringInput.PixelsPerDegree, 0f), 10);
        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        Assert.True(flash.IsFlashing);
        Assert.True(flash.ToolTinted);
        Assert.Equal(flash.toolFlashColor, tool.GetColor(Material.ColorProperty));
        Assert.All(flash.edges, e => Assert.True(e.enabled && e.color.a > 0.2f));

        // Waits slightly longer than the flash lasts, so that its last frame has restored the
        // colour and switched the edges off.
        world.Host.StepSeconds(HitFlash.Seconds + 0.05f);
        Assert.False(flash.IsFlashing);
        Assert.Equal(own, tool.GetColor(Material.ColorProperty));
        Assert.All(flash.edges, e => Assert.False(e.enabled));
    }

    [Fact]
    public void TheHudShowsTheHeartsLeft_TheLostOnePopsOut_AndTheNextLevelHasThreeAgain()
    {
        using var world = OneObstacleRight();
        world.StepUntilPlaying();
        var hearts = ViewController.Instance!.GetInjectionInstance<UI_PlayContainer>()!.hearts;
        Assert.Equal(MainGamePlayData.StartHearts, hearts.Count);
        Assert.All(hearts, h => Assert.True(h.gameObject.activeSelf));

        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(20f * SteeringInput.PixelsPerDegree, 0f), 10);
        world.Host.StepUntil(() => world.Rules.heart < MainGamePlayData.StartHearts, 600);
        // Six steps land in the growing part of the animation; half a second later the heart must
        // be hidden.
        world.Host.Step(6);
        // Hearts go from the end of the list: the first hit takes index 2 and leaves 0 and 1 as
        // they were.
        Assert.True(hearts[2].localScale.X > 1.1f, $"the lost heart did not grow first: {hearts[2].localScale}");
        world.Host.StepSeconds(0.5f);
        Assert.False(hearts[2].gameObject.activeSelf);
        Assert.True(hearts[0].gameObject.activeSelf && hearts[1].gameObject.activeSelf);
        Assert.Equal(Vector3.One, hearts[1].localScale);

        // The drag leaves the finger down, so it is lifted before moving on.
        world.Host.PointerUp();
        world.GoOn();
        // The scale is checked as well, because the lost heart was resized as it popped out and
        // must come back at full size.
        Assert.All(hearts, h => Assert.True(h.gameObject.activeSelf && h.localScale == Vector3.One));
    }
}
