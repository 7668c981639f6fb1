namespace Buzzcut.Demos;

/// <summary>The galleries and demo scenes, registered only when the command line asks for a scene by name.</summary>
public static class DemoScenes
{
    public static void RegisterAll()
    {
        SceneManager.RegisterScene(UiGalleryScene.Name, UiGalleryScene.Build);
        SceneManager.RegisterScene(UiGalleryScene.ServicesName, UiGalleryScene.BuildWithServices);
        SceneManager.RegisterScene(EngineDemoScene.Name, EngineDemoScene.Build);
        SceneManager.RegisterScene(WidgetGallery.Name, WidgetGallery.Build);
        SceneManager.RegisterScene(PageFlowDemo.Name, PageFlowDemo.Build);
        SceneManager.RegisterScene(PrefsStressScene.Name, PrefsStressScene.Build);
        SceneManager.RegisterScene(StageGallery.Name, StageGallery.Build);
    }
}
