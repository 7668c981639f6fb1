/*
 * Compares the meshes of the heart tokens with those of the rider, by material colour and by world
 * bounds, in a level whose first hairs are 300 away so that nothing disturbs the pose.
 */
namespace Game.Tests.Rules;

public sealed class PlayerLookTests
{
    [Fact]
    public void TheHeartTokens_FloatClearAboveTheRider_InAColourNoRiderPartShares()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 1f);
        world.StepUntilPlaying();
        var player = world.Refs.player;
        var hearts = player.heartSlots.SelectMany(t => t.GetComponentsInChildren<MeshRenderer>()).ToList();
        var rider = player.manRoot.GetComponentsInChildren<MeshRenderer>().ToList();
        // Without this, an empty rider would skip the loop and pass.
        Assert.NotEmpty(rider);
        var heartColour = hearts[0].sharedMaterial!.GetColor(Material.ColorProperty);
        foreach (var part in rider)
        {
            var c = part.sharedMaterial!.GetColor(Material.ColorProperty);
            // Sum of the channel differences, from 0 to 3: red 1.0 against 0.8 with equal green
            // and blue gives 0.2, which fails.
            var distance = MathF.Abs(c.r - heartColour.r) + MathF.Abs(c.g - heartColour.g) + MathF.Abs(c.b - heartColour.b);
            Assert.True(distance > 0.5f, $"{part.gameObject.name} is coloured {c}, too close to the hearts' {heartColour}");
        }
        var riderTop = rider.Max(r => r.bounds.max.Y);
        var heartsBottom = hearts.Min(r => r.bounds.min.Y);
        Assert.True(heartsBottom > riderTop + 0.05f, $"hearts start at {heartsBottom}, the rider reaches {riderTop}");
    }
}
