using Brisko.Kit;

namespace Buzzcut.Demos;

/// <summary>
/// The "stage-gallery" scene: every stage seen from above as a small map, eight to a page, so a designer sees
/// the whole curve at once. Each map is the stage's track in its theme's skin, its hair groups in the theme's
/// hair colour, its obstacles (the moving ones sweep and turn as they do in play, with their sweep shaded) and
/// the goal line; the maps of a page share one length scale. Left / Right (or the buttons) turn the pages.
/// </summary>
public static class StageGallery
{
    public const string Name = "stage-gallery";

    public static void Build(Scene scene) => Build(scene, GameContent.Load());

    public static void Build(Scene scene, GameContent content)
    {
        if (Object.FindObjectsOfType<EventSystem>(true).Length == 0) scene.CreateRoot("EventSystem").AddComponent<EventSystem>();

        var cameraObject = scene.CreateRoot("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = UiKit.Hex("#26303B");
        camera.nearClipPlane = 1f;
        camera.farClipPlane = 200f;
        // Straight down, with the track running up the screen and its left on the left.
        cameraObject.transform.position = new Vector3(0f, 60f, 0f);
        cameraObject.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        RenderSettings.fog = false;

        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(70f, -20f, 0f);
        RenderSettings.ambientLight = new Color(0.55f, 0.55f, 0.6f, 1f);

        var ui = UiKit.UiRoot(scene.CreateRoot("Gallery UI").transform);
        var pager = scene.CreateRoot("Stage Gallery").AddComponent<StageGalleryPager>();
        pager.Setup(content, camera, (RectTransform)ui.transform);
    }
}
