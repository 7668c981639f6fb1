/*
 * Plays levels and reads the carpet's FurSurface to see where hair still stands. StandingAt takes
 * a distance along the stage and an angle round it in degrees, and gives 1 for standing and 0 for
 * mown. The first test follows the stripe while the tool steers; the second checks that a lost
 * level freezes the mask and the next one restores it.
 */
namespace Game.Tests.Rules;

public sealed class CarpetTests
{
    private static FurSurface Carpet() => Object.FindObjectOfType<HairCarpet>()!.fur;

    [Fact]
    public void TheCarpet_IsLaidAlongTheStage_AndTheBladeMowsABareStripeBehindTheTool_WhereverItRolls()
    {
        using var world = new GameWorld([GameWorld.Stage(80f, GameWorld.Row(60f, 4))], moveSpeed: 10f);
        world.StepUntilPlaying();
        var fur = Carpet();
        Assert.True(fur.ZStart < -5f);
        Assert.InRange(fur.ZEnd, 77f, 80f);

        world.Host.StepUntil(() => world.Refs.player.trans.position.Z > 12f, 600);
        var z = world.Refs.player.trans.position.Z;
        // Behind the tool, along its path: bare; beside the blade and ahead of it: standing.
        Assert.Equal(0f, fur.StandingAt(6f, 0f));
        Assert.Equal(0f, fur.StandingAt(6f, 7f));
        Assert.Equal(1f, fur.StandingAt(6f, 11f));
        Assert.Equal(1f, fur.StandingAt(6f, -11f));
        Assert.Equal(1f, fur.StandingAt(z + 3f, 0f));
        Assert.Equal(1f, fur.StandingAt(-3f, 0f));

        // Rolled to one side, the stripe follows the blade there.
        world.Host.Drag(GameWorld.Centre, GameWorld.Centre + new Vector2(-200f, 0f), 5);
        // Takes the angle from how far a point six units up the tool has moved sideways: an X of
        // -2 gives atan2(2, 6), about 18 degrees.
        var roll = MathF.Atan2(-world.Refs.player.trans.TransformPoint(new Vector3(0f, 6f, 0f)).X, 6f) * Mathf.Rad2Deg;
        // With too little roll the stripe would still cover angle 0, and the last check could not
        // tell the two apart.
        Assert.True(roll > 10f, roll.ToString());
        var from = world.Refs.player.trans.position.Z + 1f;
        // Half a second at speed 10 is about five units, enough to carry the blade past from + 1.
        world.Host.Step(30);
        Assert.Equal(0f, fur.StandingAt(from + 1f, roll));
        Assert.Equal(1f, fur.StandingAt(from + 1f, 0f));
        world.Host.PointerUp();
    }

    [Fact]
    public void ALostLevel_StopsMowing_AndTheNextLevelLaysTheCarpetAnew()
    {
        var block = GameWorld.Stage(90f, GameWorld.Row(80f, 2), (20f, 0f), (30f, 0f), (40f, 0f));
        using var world = new GameWorld([block], moveSpeed: 10f);
        world.StepUntilPlaying();
        var fur = Carpet();
        world.Host.StepUntil(() => world.Rules.gameProgressState == MainGamePlayData.GameProgressState.Defeat, 1200);
        world.Host.Step();
        // A copy, because the live mask is compared with it after the tool has tumbled.
        var atLoss = fur.Mask.ToArray();
        // The tool is thrown off at the third block: wherever it tumbles, the carpet stays as it was.
        world.StepUntilResult();
        world.Host.Step(60);
        Assert.True(atLoss.AsSpan().SequenceEqual(fur.Mask));
        Assert.Equal(0f, fur.StandingAt(35f, 0f));
        var version = fur.MaskVersion;

        world.GoOn();
        world.Host.Step(2);
        // The same FurSurface is read as before, so the new level must refill it in place and
        // raise its version.
        Assert.True(fur.MaskVersion > version);
        Assert.Equal(1f, fur.StandingAt(35f, 0f));
    }
}
