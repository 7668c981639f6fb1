using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Screens;

/// <summary>The stage templates are built while the splash's logo stands still, and the Game scene takes those.</summary>
public sealed class SplashWarmUpTests
{
    private static GameObject[] TemplateRoots(string scene) =>
        SceneManager.GetSceneByName(scene)?.GetRootGameObjects().Where(r => r.name == "Stage Templates").ToArray() ?? [];

    [Fact]
    public void TheStagesAreBuiltOnTheSecondSplashFrame_AndTheGameSceneTakesThemInsteadOfBuildingAgain()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentPath = RepoPaths.Content });
        var content = GameContent.Load();
        SceneCatalog.RegisterAll(content);
        SceneManager.LoadScene(SceneCatalog.DefaultScene);

        host.Step();
        Assert.Empty(TemplateRoots(SplashScene.Name));
        host.Step();
        var prepared = Assert.Single(TemplateRoots(SplashScene.Name));
        Assert.Null(LoadingManager.Instance!.async_GameScene);

        host.StepUntil(() => ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()?.CurrentStageController != null, 600);
        host.StepUntil(() => SceneManager.GetSceneByName(SplashScene.Name) is null, 600);

        Assert.Same(prepared, Assert.Single(TemplateRoots(GameScene.Name)));
        Assert.True(Object.IsAlive(prepared));
        Assert.Equal(content.Stages.Count, prepared.GetComponentsInChildren<StageController>(true).Length);
    }
}
