/*
 * Fills the scene it is given in one pass of Build, which DemoScenes registers under Name, and
 * leaves movement to the components it attaches. The camera comes first because the fog copies its
 * background colour, and the ground comes before the falling crate because AttachPhysics needs
 * both objects. Solid shapes go through the two Primitive overloads: the colour one makes a
 * two-tone material and hands it to the material one, which creates, places and paints the object.
 */
using Brisko.Kit;

namespace Buzzcut.Demos;

/// <summary>
/// A small scene that exercises the engine's drawing: camera, light, fog, primitives with two-tone materials,
/// one moved by a coroutine, one spinning, a particle burst every second and a cube that falls under physics.
/// </summary>
public static class EngineDemoScene
{
    public const string Name = "engine-demo";

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateRoot("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = new Color(0.55f, 0.75f, 0.9f);
        camera.fieldOfView = 55f;
        camera.farClipPlane = 100f;
        cameraObject.transform.position = new Vector3(0f, 4f, -9f);
        // LookAt works from the current position, so the camera has to be placed first.
        cameraObject.transform.LookAt(new Vector3(0f, 0.8f, 2f));

        var sun = scene.CreateRoot("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        RenderSettings.fog = true;
        // Sharing the camera's background colour lets distant shapes fade into the backdrop
        // instead of into a visible haze.
        RenderSettings.fogColor = camera.backgroundColor;
        RenderSettings.fogStartDistance = 10f;
        RenderSettings.fogEndDistance = 40f;

        var ground = Primitive(scene, PrimitiveType.Plane, "Ground", new Vector3(0f, 0f, 10f), new Color(0.45f, 0.75f, 0.4f), new Color(0.3f, 0.5f, 0.3f));
        // The plane mesh is 10 by 10 units, so this makes it 20 wide and 40 deep, reaching from z
        // = -10 to z = 30.
        ground.transform.localScale = new Vector3(2f, 1f, 4f);

        Primitive(scene, PrimitiveType.Cube, "Crate", new Vector3(-2.5f, 0.5f, 1f), new Color(0.95f, 0.6f, 0.25f), new Color(0.6f, 0.3f, 0.15f));

        var mover = Primitive(scene, PrimitiveType.Sphere, "Mover", new Vector3(0f, 0.75f, 0f), new Color(0.95f, 0.3f, 0.35f), new Color(0.55f, 0.15f, 0.25f));
        mover.transform.localScale = Vector3.One * 1.5f;
        mover.AddComponent<EngineDemoMover>();

        var spinner = Primitive(scene, PrimitiveType.Cylinder, "Spinner", new Vector3(2.5f, 1f, 1f), new Color(0.35f, 0.55f, 0.95f), new Color(0.2f, 0.3f, 0.6f));
        // The tilt makes the turning visible: an upright cylinder spun about the world's up axis
        // would look still.
        spinner.transform.rotation = Quaternion.Euler(0f, 0f, 30f);
        spinner.transform.localScale = new Vector3(0.8f, 0.6f, 0.8f);
        spinner.AddComponent<EngineDemoSpinner>();

        Primitive(scene, PrimitiveType.Capsule, "Pillar", new Vector3(-1.5f, 1f, 6f), new Color(0.85f, 0.85f, 0.9f), new Color(0.5f, 0.5f, 0.6f));
        // A row of identical posts sharing one material: drawn in one instanced call, the far ones fade into the fog.
        var postMaterial = SceneShapes.TwoTone("Post", new Color(0.9f, 0.9f, 0.5f), new Color(0.55f, 0.55f, 0.3f));
        for (var i = 0; i < 8; i++)
        {
            // z runs from 3 to 38, which is 12 to 47 units ahead of the camera at z = -9, so the
            // last two posts lie beyond fogEndDistance (40).
            var post = Primitive(scene, PrimitiveType.Cube, "Post " + i, new Vector3(4f, 0.5f, 3f + i * 5f), postMaterial);
            post.transform.localScale = new Vector3(0.4f, 1f, 0.4f);
        }

        var sparks = scene.CreateRoot("Sparks");
        sparks.transform.position = new Vector3(0f, 2.5f, 3f);
        var ps = sparks.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.6f, 1.2f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.08f, 0.18f);
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.4f, 0.1f));
        main.gravityModifier = 0.8f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Sphere;
        shape.radius = 0.2f;
        sparks.AddComponent<EngineDemoBurster>().particles = ps;

        var falling = Primitive(scene, PrimitiveType.Cube, "Falling Crate", new Vector3(-0.5f, 6f, 4f), new Color(0.7f, 0.45f, 0.9f), new Color(0.4f, 0.25f, 0.55f));
        falling.transform.rotation = Quaternion.Euler(20f, 30f, 10f);
        // Position and rotation are set before this line because EngineDemoFaller.Awake stores
        // them as the pose to restart from.
        falling.AddComponent<EngineDemoFaller>();
        // When this returns false the crate has no body and stays at its start pose; the rest of
        // the scene does not depend on it.
        EngineDemoFaller.AttachPhysics(falling, ground);
    }

    private static GameObject Primitive(Scene scene, PrimitiveType type, string name, Vector3 position, Color lit, Color shadow) =>
        Primitive(scene, type, name, position, SceneShapes.TwoTone(name, lit, shadow));

    private static GameObject Primitive(Scene scene, PrimitiveType type, string name, Vector3 position, Material material)
    {
        var go = GameObject.CreatePrimitive(type);
        SceneManager.MoveGameObjectToScene(go, scene);
        go.name = name;
        go.transform.position = position;
        // sharedMaterial keeps the very instance passed in, so the posts go on sharing one
        // material.
        go.GetComponent<MeshRenderer>()!.sharedMaterial = material;
        return go;
    }
}
