/*
 * Assembles the whole game in code when the scene is loaded. Build creates the application object
 * inactive, gives it the rules, then makes the camera rig, the world and the pages, and activates
 * the object last. The rules are the link: the application runs them, the page buttons call them,
 * and they move the world.
 */
using Brisko.Kit;
using BriskoGames.Ludexa;

namespace JumpBox;

/// <summary>The one scene: light, camera, ground, the square and its boxes, the pages, and the application framework.</summary>
public static class JumpScene
{
    public const string Name = "Jump";
    /// <summary>
    /// A box crosses from 11 to -11 at 8 units a second, in 2.75 seconds; with gaps of at least 1.1
    /// seconds about three are out at once, so six leave spares.
    /// </summary>
    public const int BoxCount = 6;

    public static void Build(Scene scene)
    {
        // Start-up runs when this object is activated, at the very end, once every lifecycle exists.
        var appObject = scene.CreateRoot("ApplicationController");
        appObject.SetActive(false);
        var app = appObject.AddComponent<ApplicationController>();
        var rules = ScriptableObject.CreateInstance<JumpRules>();
        rules.name = "JumpRules";
        app.gamePlayData = rules;

        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.55f, 1f);

        var rig = SceneShapes.Empty("Camera Rig", null, new Vector3(1.5f, 4f, -22f));
        var cam = SceneShapes.Empty("Main Camera", rig.transform, Vector3.Zero, new Vector3(8f, 0f, 0f));
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>().backgroundColor = UiKit.Hex("#2E3A6B");

        var world = new GameObject("World").AddComponent<JumpWorld>();
        var ground = SceneShapes.TwoTone("Ground", "#3CC35F", "#23803D");
        // Centred at -6 and 12 high, the ground has its top at y 0, the level PlayerHalf and
        // BoxHalf are measured from.
        SceneShapes.Part(PrimitiveType.Cube, "Ground", world.transform, new Vector3(0f, -6f, 4f), new Vector3(60f, 12f, 12f), ground);
        var squareLook = SceneShapes.TwoTone("Square", "#FFC83D", "#C7921A");
        world.player = SceneShapes.Part(PrimitiveType.Cube, "Square", world.transform, Vector3.Zero, Vector3.One, squareLook).transform;
        var boxLook = SceneShapes.TwoTone("Box", "#FF6B6B", "#B83A3A");
        for (var i = 0; i < BoxCount; i++)
        {
            var box = SceneShapes.Part(PrimitiveType.Cube, "Box " + i, world.transform, Vector3.Zero, new Vector3(JumpWorld.BoxHalf * 2f), boxLook);
            world.boxes.Add(box.transform);
        }
        world.cameraRig = rig.transform;
        // Needs player and boxes filled in; it hides the boxes, which is how FreeBox recognises a
        // free one.
        world.ParkAll();
        rules.world = world;

        JumpPages.Build(scene, rules);
        appObject.SetActive(true);
    }
}
