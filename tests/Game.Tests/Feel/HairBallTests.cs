using Game.Tests.Rules;

namespace Game.Tests.Feel;

/// <summary>The collected hair shows as a round ball that grows with the score, whatever the bundle's own stretch.</summary>
public sealed class HairBallTests
{
    [Fact]
    public void TheBundle_IsNothingAtNoHair_ThenARoundBallThatGrowsWithTheScore()
    {
        using var world = new GameWorld([GameWorld.Stage(400f, GameWorld.Row(300f, 2))], moveSpeed: 2f);
        world.StepUntilPlaying();
        var ball = world.Refs.player.playerHair.GetComponentInChildren<HairBall>()!.transform;
        world.Host.Step(2);
        Assert.Equal(0f, ball.lossyScale.X);

        var sizes = new List<float>();
        foreach (var score in new[] { 1, 20, 150, 400 })
        {
            world.Rules.SetScore(score);
            world.Host.Step(40);
            var s = ball.lossyScale;
            // Round: the rules' stretch of the bundle (score × 0.01 high) is undone.
            Assert.Equal(s.X, s.Y, 3);
            Assert.Equal(s.X, s.Z, 3);
            // Resting on the bundle's origin, not sunk into the tool or floating above it.
            Assert.Equal(s.Y * 0.5f, ball.position.Y - world.Refs.player.playerHair.position.Y, 3);
            sizes.Add(s.X);
        }
        Assert.Equal(sizes.Order(), sizes);
        Assert.True(sizes[2] > sizes[0] * 1.5f);
        Assert.True(sizes[3] <= 0.7f + 1e-4f);
    }
}
