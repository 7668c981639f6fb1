using BriskoGames.Ludexa;
using Buzzcut;

namespace Game.Tests.Screens;

/// <summary>
/// The stage templates are built in steps while the splash loads the Game scene, so its bar moves with the work,
/// and the Game scene takes those templates instead of building them again.
/// </summary>
public sealed class SplashWarmUpTests
{
    private static GameObject[] TemplateRoots(string scene) =>
        SceneManager.GetSceneByName(scene)?.GetRootGameObjects().Where(r => r.name == "Stage Templates").ToArray() ?? [];

    [Fact]
    public void TheLoadingBarClimbsAsTheStagesAreBuilt_AndTheGameSceneTakesThemInsteadOfBuildingAgain()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ContentPath = RepoPaths.Content });
        var content = GameContent.Load();
        SceneCatalog.RegisterAll(content, stageStepBudget: TimeSpan.Zero);
        SceneManager.LoadScene(SceneCatalog.DefaultScene);

        host.StepUntil(() => LoadingManager.Instance!.async_GameScene is not null, 600);
        var loading = LoadingManager.Instance!;
        var shown = new List<float>();
        while (!loading.IsLoadFinish && shown.Count < 600)
        {
            shown.Add(loading.Progress);
            host.Step();
        }
        var prepared = Assert.Single(TemplateRoots(SplashScene.Name));
        // One stage a frame: the bar passes through many values on its way up, never back.
        Assert.True(shown.Distinct().Count() >= content.Stages.Count / 2, string.Join(", ", shown));
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, p => p is > 0.3f and < 0.7f);

        host.StepUntil(() => ApplicationController.Instance?.GetGamePlayController()?.GetGamePlayData<MainGamePlayData>()?.CurrentStageController != null, 600);
        host.StepUntil(() => SceneManager.GetSceneByName(SplashScene.Name) is null, 600);

        Assert.Same(prepared, Assert.Single(TemplateRoots(GameScene.Name)));
        Assert.True(Object.IsAlive(prepared));
        Assert.Equal(content.Stages.Count, prepared.GetComponentsInChildren<StageController>(true).Length);
    }
}
