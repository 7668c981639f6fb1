using System.Runtime.CompilerServices;

namespace Buzzcut;

/// <summary>Every scene the executable can open by name, and the one it opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = SplashScene.Name;

    /// <summary>
    /// Registers the game's scenes; the Game scene plays <paramref name="content"/>, with a bot when
    /// <paramref name="autoplay"/> is given. The galleries and demos join only when <paramref name="withDemos"/>
    /// (a run that names its scene), so a plain run never loads their assembly. <paramref name="stageStepBudget"/> is
    /// the time the splash's load gives the stage templates per frame.
    /// </summary>
    public static void RegisterAll(GameContent content, AutoplaySettings? autoplay = null, bool withDemos = false, TimeSpan? stageStepBudget = null)
    {
        SceneManager.RegisterScene("empty", _ => { });
        // The splash's load of the Game scene builds the stage templates in steps, so its bar follows the work; the
        // Game scene then only takes them.
        var stages = new PreparedStages(content.Stages) { StepBudget = stageStepBudget ?? PreparedStages.DefaultStepBudget };
        SceneManager.RegisterScene(SplashScene.Name, SplashScene.Build);
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, content, autoplay, stages), stages.PrepareInSteps);
        if (withDemos) RegisterDemos();
    }

    // Kept out of line: the demos' assembly loads when this method is first compiled, not before.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RegisterDemos() => Demos.DemoScenes.RegisterAll();
}
