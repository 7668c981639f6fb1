namespace Game.Tests.Rules;

public sealed class CarelessBotTests
{
    [Theory]
    [InlineData(0f, 1f, true)]
    [InlineData(1f, 1f, false)]
    // A careless level on which it overlooks none of the obstacles is played with care after all.
    [InlineData(1f, 0f, true)]
    public void TheBot_DodgesObstacles_UnlessItPlaysThisLevelCarelessly(float share, float overlook, bool wins)
    {
        // Hairs lie straight ahead behind three obstacles: a careful bot steers round them, a careless one takes them.
        var stage = GameWorld.Stage(40f, GameWorld.Row(9f, 30), (8f, 0f), (20f, 0f), (30f, 0f));
        using var world = new GameWorld([stage], moveSpeed: 7f, autoplay: new AutoplaySettings(share, Seed: 7, OverlookChance: overlook));
        world.StepUntilResult();
        Assert.Equal(share > 0f, Object.FindObjectOfType<AutoplayBot>()!.Careless);
        Assert.Equal(wins, Assert.Single(LevelResultLog.Results).won);
    }
}
