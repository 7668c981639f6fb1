namespace Buzzcut;

/// <summary>Every scene the executable can open by name, and the one it opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = SplashScene.Name;

    /// <summary>Registers every scene; the Game scene plays <paramref name="content"/>, with a bot when <paramref name="autoplay"/> is given.</summary>
    public static void RegisterAll(GameContent content, AutoplaySettings? autoplay = null)
    {
        SceneManager.RegisterScene("empty", _ => { });
        SceneManager.RegisterScene(UiGalleryScene.Name, UiGalleryScene.Build);
        SceneManager.RegisterScene(EngineDemoScene.Name, EngineDemoScene.Build);
        SceneManager.RegisterScene(GameScene.Name, s => GameScene.Build(s, content, autoplay));
        SceneManager.RegisterScene(SplashScene.Name, SplashScene.Build);
        SceneManager.RegisterScene(WidgetGallery.Name, WidgetGallery.Build);
        SceneManager.RegisterScene(UiGalleryScene.ServicesName, UiGalleryScene.BuildWithServices);
        SceneManager.RegisterScene(PageFlowDemo.Name, PageFlowDemo.Build);
        SceneManager.RegisterScene(PrefsStressScene.Name, PrefsStressScene.Build);
        SceneManager.RegisterScene(StageGallery.Name, StageGallery.Build);
    }
}
