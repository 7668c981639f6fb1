namespace Buzzcut;

/// <summary>Every scene the executable can open by name, and the one it opens first.</summary>
public static class SceneCatalog
{
    public const string DefaultScene = "engine-demo";

    public static void RegisterAll()
    {
        SceneManager.RegisterScene("empty", _ => { });
        SceneManager.RegisterScene(UiGalleryScene.Name, UiGalleryScene.Build);
        SceneManager.RegisterScene(PrefsStressScene.Name, PrefsStressScene.Build);
    }
}
