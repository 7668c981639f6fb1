using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Rules;

public sealed class AutoplayTests
{
    [Fact]
    public void TheBot_PlaysTheAuthoredStages_AndWinsMostOfThem()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "buzzcut-bot-" + Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new HeadlessOptions { DataDir = dataDir, ContentPath = RepoContent.Path, Seed = 1 });
        AutoplayBot.Enabled = true;
        try
        {
            SceneManager.RegisterScene(GameScene.Name, GameScene.Build);
            SceneManager.LoadScene(GameScene.Name);
            host.StepUntil(() => LevelResultLog.Results.Count >= 12, 60 * 60 * 12);
        }
        finally
        {
            AutoplayBot.Enabled = false;
        }

        var results = LevelResultLog.Results;
        foreach (var r in results) Console.WriteLine(r);
        Assert.Equal(12, results.Count);
        Assert.True(results.Count(r => r.won) >= 9, string.Join("\n", results));
        Assert.All(results.Where(r => r.won), r => Assert.True(r.hairs > r.max_hairs / 3, r.ToString()));
    }
}
