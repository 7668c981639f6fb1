namespace Game.Tests.Rules;

public sealed class CarelessBotTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void TheBot_DodgesObstacles_UnlessItPlaysThisLevelCarelessly(float share, bool wins)
    {
        // Hairs lie straight ahead behind three obstacles: a careful bot steers round them, a careless one takes them.
        var stage = GameWorld.Stage(40f, GameWorld.Row(9f, 30), (8f, 0f), (20f, 0f), (30f, 0f));
        using var world = new GameWorld([stage], moveSpeed: 7f, autoplay: new AutoplaySettings(share, Seed: 7));
        world.StepUntilResult();
        Assert.Equal(share > 0f, Object.FindObjectOfType<AutoplayBot>()!.Careless);
        Assert.Equal(wins, Assert.Single(LevelResultLog.Results).won);
    }
}
