using System.Runtime.CompilerServices;

namespace Buzzcut;

/// <summary>Every scene the executable can open by name, and the one it opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = SplashScene.Name;

    /// <summary>
    /// Registers the game's scenes; the Game scene plays <paramref name="content"/>, with a bot when
    /// <paramref name="autoplay"/> is given. The galleries and demos join only when <paramref name="withDemos"/>
    /// (a run that names its scene), so a plain run never loads their assembly.
    /// </summary>
    public static void RegisterAll(GameContent content, AutoplaySettings? autoplay = null, bool withDemos = false)
    {
        SceneManager.RegisterScene("empty", _ => { });
        // The splash builds the stage templates while its logo stands still; the Game scene then only takes them.
        var stages = new PreparedStages(content.Stages);
        SceneManager.RegisterScene(SplashScene.Name, s => SplashScene.Build(s, stages.Prepare));
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, content, autoplay, stages));
        if (withDemos) RegisterDemos();
    }

    // Kept out of line: the demos' assembly loads when this method is first compiled, not before.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RegisterDemos() => Demos.DemoScenes.RegisterAll();
}
