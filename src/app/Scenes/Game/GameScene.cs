using Brisko.Kit;
using BriskoGames.Ludexa;

namespace Buzzcut;

/// <summary>
/// The "Game" scene: the application controller with the game's rules, the scene references, the player's
/// tool, the camera rig, the head, the hair pool, the stage templates, the UI and, when asked for, the bot.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    /// <summary>Layer of the tool's blade: the only collider that hairs, obstacles and the goal react to.</summary>
    public const int PlayerLayer = MainGamePlayData.PLAYER_GAMEOBJECT_LAYER;

    /// <summary>
    /// Builds the scene from <paramref name="content"/>, read and checked once at start-up (the authored stages,
    /// or the generated stress stage of --stress-hairs); with <paramref name="autoplay"/> a bot plays it.
    /// </summary>
    public static void Build(Scene scene, GameContent content, AutoplaySettings? autoplay = null, PreparedStages? stages = null)
    {
        // The shared task host (text pops and traces run on it) is found or made now, while the scene is nearly
        // empty: its first look-up walks every loaded object, which in play, among thousands of hairs, is a hitch.
        _ = CoroutineManager.Instance;

        // Start-up runs when this object is activated, at the very end, once every lifecycle exists.
        var appObject = new GameObject("ApplicationController");
        appObject.SetActive(false);
        var app = appObject.AddComponent<ApplicationController>();
        var rules = ScriptableObject.CreateInstance<MainGamePlayData>();
        rules.name = "MainGamePlayData";
        rules.screens = new GameScreens();
        app.gamePlayData = rules;

        // Materials shared by many renderers; the theme recolours skin and hair at each level start.
        var skin = SceneShapes.TwoTone("Skin", "#F5C6A0", "#D89A78");
        var hair = SceneShapes.TwoTone("Hair", "#4A2C1A", "#24140B");
        var look = new Looks(
            Tool: SceneShapes.TwoTone("Tool", "#3C4A5C", "#1E2530"),
            Steel: SceneShapes.TwoTone("Steel", "#C3CDD8", "#6F7C8A"),
            Shirt: SceneShapes.TwoTone("Shirt", "#3FA7F5", "#2368A8"),
            Heart: SceneShapes.TwoTone("Heart", "#FF4B6E", "#B0213F"),
            Face: SceneShapes.TwoTone("Face Detail", "#3A2320", "#1E1110"),
            Love: SceneShapes.TwoTone("Love", "#FF3D6E", "#B81F48"),
            Tear: SceneShapes.TwoTone("Tear", "#6EC8FF", "#3A8AC2"),
            Skin: SceneShapes.TwoTone("Rider Skin", "#F2B48C", "#C98762"),
            // Green, so the rider's cap never reads as one more heart token above him.
            Cap: SceneShapes.TwoTone("Cap", "#2BB673", "#1A7A4C"),
            White: SceneShapes.TwoTone("Eye White", "#FFFFFF", "#D9DEE8"));
        // Templates are never woken: hairs and stages are copied out of this root.
        var templates = new GameObject("Templates");
        templates.SetActive(false);

        var references = new GameObject("ReferencePackage").AddComponent<ReferencePackage>();
        var player = BuildPlayer(look, hair);
        var followCam = BuildCameraRig(player.transform);
        BuildLight();
        ApplyRenderSettings(followCam.cam.backgroundColor);
        var trackEnd = 0f;
        foreach (var stage in content.Stages) trackEnd = MathF.Max(trackEnd, stage.length);
        var head = BuildHead(trackEnd, skin, hair, look);
        var hairPool = BuildHairPool(templates.transform, hair);
        BuildCarpet(hair);
        var stageData = (stages ?? new PreparedStages(content.Stages)).TakeInto(scene);

        references.player = player;
        references.followCam = followCam;
        stageData.firstIndex = content.FirstStageIndex;
        references.stageData = stageData;
        references.themeData = content.Themes;
        references.designData = content.Design;
        references.hairObjectPool = hairPool;
        references.hairMat = hair;
        references.skinMat = skin;
        references.headController = head;

        // The page controller, the UI root, the element templates and the UI manager.
        GameUi.Build(scene);

        BuildFeel(templates.transform, player, hair, look);

        if (autoplay is not null) scene.CreateRoot("AutoplayBot").AddComponent<AutoplayBot>().Configure(autoplay);

        appObject.SetActive(true);
    }

    /// <summary>
    /// The stage templates under an inactive root of their own, with the shared materials they are drawn with. Made
    /// apart from the rest of the scene so the start can build them ahead (<see cref="PreparedStages"/>).
    /// </summary>
    public static (GameObject Root, StageData Data) BuildStageTemplates(IReadOnlyList<StageLayout> layouts)
    {
        var (root, stageLook) = StageTemplateRoot();
        return (root, StageTemplates.Build(layouts, root.transform, stageLook));
    }

    /// <summary>The inactive root the stage templates are built under, and the materials they are drawn with.</summary>
    public static (GameObject Root, StageLook Look) StageTemplateRoot()
    {
        var stageLook = new StageLook(
            Obstacle: SceneShapes.TwoTone("Obstacle", "#7A4FD6", "#47298A"),
            Accent: SceneShapes.TwoTone("Obstacle Accent", "#FFD23F", "#C79A12"),
            Goal: SceneShapes.TwoTone("Goal", "#FFFFFF", "#B9C2CC"),
            GoalStripe: SceneShapes.TwoTone("Goal Stripe", "#2B2B2B", "#111111"),
            GoalBanner: SceneShapes.TwoTone("Goal Banner", "#F2484F", "#A82A30"),
            Motion: ObstacleMotionLooks.Create());
        var root = new GameObject("Stage Templates");
        root.SetActive(false);
        return (root, stageLook);
    }

    /// <summary>Materials of the player's tool, the rider, the hearts and the face.</summary>
    private sealed record Looks(Material Tool, Material Steel, Material Shirt, Material Heart, Material Face, Material Love, Material Tear, Material Skin, Material Cap, Material White);

    /// <summary>
    /// The tool rides the head's axis; its blade sits on the scalp straight above, so rolling the tool sweeps
    /// the blade across the scalp. The rider, the hair bundle and the heart tokens sit on top of the tool.
    /// </summary>
    private static Player BuildPlayer(Looks look, Material hair)
    {
        var root = new GameObject("Player");
        var body = root.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;

        var tool = SceneShapes.Empty("Tool", root.transform, new Vector3(0f, TrackGeometry.ScalpRadius, 0f)).transform;
        Props.Clipper(tool, look.Tool, look.Steel);

        var blade = SceneShapes.Empty("Blade", tool);
        blade.layer = PlayerLayer;
        var cut = blade.AddComponent<BoxCollider>();
        cut.center = BladeCentre;
        cut.size = BladeSize;

        // The rider sits backwards, facing the player's camera; on a win he turns to face the win camera.
        var manRoot = SceneShapes.Empty("Rider", tool, new Vector3(0f, 0.62f, -0.25f)).transform;
        var man = SceneShapes.Empty("Man", manRoot);
        var animator = man.AddComponent<Animator>();
        animator.runtimeAnimatorController = AnimatorControllerLoader.Load("Player");
        SceneShapes.Part(PrimitiveType.Capsule, "Body", man.transform, new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.35f, 0.4f), look.Shirt);
        SceneShapes.Part(PrimitiveType.Sphere, "Head", man.transform, new Vector3(0f, 1.1f, 0f), new Vector3(0.45f), look.Skin);
        for (var side = -1; side <= 1; side += 2)
        {
            SceneShapes.Part(PrimitiveType.Cube, "Eye", man.transform, new Vector3(side * 0.09f, 1.16f, -0.21f), new Vector3(0.06f, 0.09f, 0.04f), look.Face);
        }
        SceneShapes.Part(PrimitiveType.Cube, "Cap", man.transform, new Vector3(0f, 1.3f, 0f), new Vector3(0.48f, 0.12f, 0.48f), look.Cap);

        // Grows upward with the score: the pile sits above the bundle's origin, and a pop node between them
        // punches on every landing hair bit without fighting the score's scale.
        // Beside the rider rather than in front of him, so a tall bundle on a dense stage never hides him.
        var bundle = SceneShapes.Empty("Hair Bundle", tool, new Vector3(-0.66f, 0.5f, 0.05f)).transform;
        var pop = SceneShapes.Empty("Pop", bundle).transform;
        Props.HairBundle(bundle, pop, hair);

        var hearts = SceneShapes.Empty("Hearts", tool, new Vector3(0f, 2.5f, -0.4f)).transform;
        var tokens = new GameObject[MainGamePlayData.StartHearts];
        for (var i = 0; i < tokens.Length; i++)
        {
            var slot = SceneShapes.Empty("Heart Slot " + (i + 1), hearts, new Vector3((i - 1) * 0.6f, 0f, 0f)).transform;
            var token = SceneShapes.Empty("Heart " + (i + 1), slot);
            HeartShape(token.transform, 0.36f, look.Heart);
            var tokenBody = token.AddComponent<Rigidbody>();
            tokenBody.isKinematic = true;
            tokenBody.useGravity = false;
            token.AddComponent<SphereCollider>().radius = 0.18f;
            tokens[i] = token;
        }

        var player = root.AddComponent<Player>();
        player.rigid = body;
        player.trans = root.transform;
        player.playerHair = bundle;
        player.animator = animator;
        player.manRoot = manRoot;
        player.heartSlots = tokens;
        player.heartRow = hearts.gameObject;
        return player;
    }

    /// <summary>A heart of two lobes over a square turned 45 degrees, about <paramref name="size"/> wide, facing the camera.</summary>
    private static void HeartShape(Transform parent, float size, Material material)
    {
        var lobe = size * 0.55f;
        SceneShapes.Part(PrimitiveType.Sphere, "Lobe", parent, new Vector3(-size * 0.24f, size * 0.12f, 0f), new Vector3(lobe, lobe, lobe * 0.7f), material);
        SceneShapes.Part(PrimitiveType.Sphere, "Lobe", parent, new Vector3(size * 0.24f, size * 0.12f, 0f), new Vector3(lobe, lobe, lobe * 0.7f), material);
        SceneShapes.Part(PrimitiveType.Cube, "Point", parent, new Vector3(0f, -size * 0.12f, 0f), new Vector3(lobe * 0.95f, lobe * 0.95f, lobe * 0.6f), material, new Vector3(0f, 0f, 45f));
    }

    /// <summary>The rig follows the tool along the track without rolling; the camera looks ahead from behind and above.</summary>
    private static FollowCamera BuildCameraRig(Transform target)
    {
        var rig = new GameObject("Camera Rig");
        var origin = SceneShapes.Empty("Origin Pose", rig.transform, new Vector3(0f, 12.5f, -9.5f), new Vector3(22f, 0f, 0f)).transform;
        var win = SceneShapes.Empty("Win Pose", rig.transform, new Vector3(0f, 9.5f, 6.5f), new Vector3(12f, 180f, 0f)).transform;
        var camObject = SceneShapes.Empty("Main Camera", rig.transform, origin.localPosition, new Vector3(22f, 0f, 0f));
        camObject.tag = Camera.MainCameraTag;
        var cam = camObject.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 260f;

        var follow = rig.AddComponent<FollowCamera>();
        follow.camRoot = rig.transform;
        follow.cam = cam;
        follow.originStateTrans = origin;
        follow.winStateTrans = win;
        follow.targetTrans = target;

        // The clipper's head, the rider and the heart tokens above him: the box the view must always hold.
        var framing = rig.AddComponent<CameraFraming>();
        framing.cam = cam;
        framing.playPose = origin;
        framing.winPose = win;
        framing.rollSource = target;
        var reach = new List<Vector3>();
        foreach (var x in new[] { -1.1f, 1.1f })
        {
            foreach (var y in new[] { TrackGeometry.ScalpRadius, TrackGeometry.ScalpRadius + 2.8f })
            {
                foreach (var z in new[] { -0.9f, 0.9f }) reach.Add(new Vector3(x, y, z));
            }
        }
        framing.reach = reach.ToArray();
        return follow;
    }

    private static void BuildLight()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
    }

    /// <summary>The scene's global look: far track fades into the sky colour, shadows are lifted by a soft ambient.</summary>
    private static void ApplyRenderSettings(Color sky)
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 60f;
        RenderSettings.fogEndDistance = 200f;
        RenderSettings.fogColor = sky;
        RenderSettings.ambientLight = new Color(0.45f, 0.45f, 0.5f, 1f);
    }

    /// <summary>
    /// The head lies along the z axis: a long cylinder of skin whose top is the track. Its face rises at the far
    /// end, looking back at the player; the head-hair styles grow along its sides, out of the blade's reach.
    /// </summary>
    private static HeadController BuildHead(float trackEnd, Material skin, Material hair, Looks look)
    {
        var head = new GameObject("Head");
        var start = -20f;
        var end = trackEnd + 12f;
        var diameter = TrackGeometry.ScalpRadius * 2f;
        SceneShapes.Part(PrimitiveType.Cylinder, "Scalp", head.transform, new Vector3(0f, 0f, (start + end) * 0.5f), new Vector3(diameter, (end - start) * 0.5f, diameter), skin, new Vector3(90f, 0f, 0f));
        SceneShapes.Part(PrimitiveType.Sphere, "Back Of Head", head.transform, new Vector3(0f, 0f, start), new Vector3(diameter), skin);

        var face = SceneShapes.Empty("Face", head.transform, new Vector3(0f, TrackGeometry.ScalpRadius + 3.5f, end + 2f)).transform;
        face.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        face.gameObject.AddComponent<FaceAnchor>();
        SceneShapes.Part(PrimitiveType.Sphere, "Brow", face, Vector3.Zero, new Vector3(15f, 11f, 5f), skin);
        SceneShapes.Part(PrimitiveType.Sphere, "Nose", face, new Vector3(0f, 0f, -2.6f), new Vector3(1.4f, 1.7f, 1.4f), skin);

        var love = SceneShapes.Empty("Love", face).transform;
        for (var side = -1; side <= 1; side += 2)
        {
            SceneShapes.Part(PrimitiveType.Sphere, "Eye Lobe", love, new Vector3(side * 3f - 0.45f, 1.9f, -2.3f), new Vector3(1.1f), look.Love);
            SceneShapes.Part(PrimitiveType.Sphere, "Eye Lobe", love, new Vector3(side * 3f + 0.45f, 1.9f, -2.3f), new Vector3(1.1f), look.Love);
            SceneShapes.Part(PrimitiveType.Cube, "Eye Point", love, new Vector3(side * 3f, 1.4f, -2.3f), new Vector3(1f, 1f, 0.4f), look.Love, new Vector3(0f, 0f, 45f));
        }

        Props.LovingFace(face, love, skin, hair, look.Face, look.White);

        var sad = SceneShapes.Empty("Sad", face).transform;
        for (var side = -1; side <= 1; side += 2)
        {
            SceneShapes.Part(PrimitiveType.Sphere, "Eye White", sad, new Vector3(side * 3f, 1.6f, -2.1f), new Vector3(1.8f, 1.5f, 0.6f), look.White);
            SceneShapes.Part(PrimitiveType.Sphere, "Eye", sad, new Vector3(side * 3f, 1.4f, -2.4f), new Vector3(0.8f), look.Face);
            SceneShapes.Part(PrimitiveType.Cube, "Brow Line", sad, new Vector3(side * 3f, 2.8f, -2.2f), new Vector3(1.6f, 0.25f, 0.3f), look.Face, new Vector3(0f, 0f, -side * 18f));
            SceneShapes.Part(PrimitiveType.Cube, "Frown", sad, new Vector3(side * 1.2f, -1.7f, -2.45f), new Vector3(1.8f, 0.35f, 0.3f), look.Face, new Vector3(0f, 0f, -side * 20f));
        }
        SceneShapes.Part(PrimitiveType.Sphere, "Tear", sad, new Vector3(3f, 0.4f, -2.4f), new Vector3(0.45f, 0.7f, 0.45f), look.Tear);
        sad.gameObject.SetActive(false);

        var controller = head.AddComponent<HeadController>();
        controller.faces = [love.gameObject, sad.gameObject];
        controller.hairs = [BuildHeadHair(0, head.transform, start, end, hair), BuildHeadHair(1, head.transform, start, end, hair), BuildHeadHair(2, head.transform, start, end, hair)];
        return controller;
    }

    /// <summary>Head-hair style <paramref name="style"/>: tufts, long side slabs or curls along both sides.</summary>
    private static GameObject BuildHeadHair(int style, Transform head, float start, float end, Material hair)
    {
        var root = SceneShapes.Empty("Head Hair " + style, head);
        for (var side = -1; side <= 1; side += 2)
        {
            var angle = side * 68f;
            for (var z = start + 4f; z < end; z += 3f)
            {
                var at = TrackGeometry.PointOnScalp(z, angle);
                switch (style)
                {
                    case 0:
                        HairMeshes.HeadTuft("Tuft", root.transform, at, new Vector3(1.6f, 1.8f, 1.6f), hair).transform.localRotation = TrackGeometry.UprightAt(angle);
                        break;
                    case 1:
                        SceneShapes.Part(PrimitiveType.Cube, "Lock", root.transform, at, new Vector3(0.5f, 1.2f, 3f), hair, new Vector3(0f, 0f, angle));
                        break;
                    default:
                        SceneShapes.Part(PrimitiveType.Sphere, "Curl", root.transform, at, new Vector3(1.3f), hair);
                        break;
                }
            }
        }
        root.SetActive(false);
        return root;
    }

    /// <summary>The sounds and the play feedback: a pooled hair bit that flies from each cut into the bundle.</summary>
    private static void BuildFeel(Transform templates, Player player, Material hair, Looks look)
    {
        var feelObject = new GameObject("GameFeel");
        var feel = feelObject.AddComponent<GameFeel>();
        feel.sounds = feelObject.AddComponent<GameAudio>();
        feel.hitFlash = BuildHitFlash(look);

        var bit = SceneShapes.Part(PrimitiveType.Cube, "Hair Bit", templates, Vector3.Zero, new Vector3(0.14f, 0.05f, 0.05f), hair, new Vector3(0f, 0f, 35f));
        var trace = bit.AddComponent<TraceBehaviour>();
        trace.ExplodeForceRandomRange = new Vector2(0.05f, 0.1f);
        trace.Acc = 3f;
        trace.AccAd = 8f;
        trace.DestroyRange = 0.35f;
        trace.SmoothFactor = 0.15f;
        feel.bitTemplate = trace;
        feel.bitParent = player.trans;
        feel.bundle = player.playerHair;
        feel.bundlePop = player.playerHair.GetChild(0);
        feel.hairMaterial = hair;
        feel.clippings = Clippings();
    }

    /// <summary>
    /// The clippings thrown up from the blade on each cut: little strands in the hair's colour (set per cut from the
    /// themed material), drawn along their flight, flung up and back and falling on the scalp. One system for every hair, capped, so a dense
    /// patch sprays without the cost growing with it.
    /// </summary>
    private static ParticleSystem Clippings()
    {
        var ps = new GameObject("Clippings").AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.35f, 0.75f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(2.5f, 5f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.16f, 0.3f);
        main.strandWidth = 0.16f;
        main.gravityModifier = 1.4f;
        main.maxParticles = 120;
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Hemisphere;
        shape.radius = 0.3f;
        return ps;
    }

    /// <summary>Sort order of the hit flash's canvas: over the play page, under the pause menu.</summary>
    public const int HitFlashSortOrder = 50;

    /// <summary>
    /// The hit flash: red bands along the four edges of a canvas of its own (soft inside, strong at the rim), and
    /// the clipper's own materials to blink.
    /// </summary>
    private static HitFlash BuildHitFlash(Looks look)
    {
        var holder = new GameObject("HitFlash");
        var canvas = UiKit.UiRoot(holder.transform);
        canvas.GetComponent<Canvas>()!.sortingOrder = HitFlashSortOrder;
        var root = (RectTransform)canvas.transform;
        var flash = canvas.AddComponent<HitFlash>();
        var red = UiKit.Hex("#FF2438");
        var edges = new List<Graphic>();
        foreach (var (band, alpha) in new[] { (150f, 0.45f), (60f, 1f) })
        {
            (Vector2 min, Vector2 max, Vector2 size)[] sides =
            [
                (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, band)),
                (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, band)),
                (Vector2.Zero, new Vector2(0f, 1f), new Vector2(band, 0f)),
                (new Vector2(1f, 0f), Vector2.One, new Vector2(band, 0f)),
            ];
            foreach (var (min, max, size) in sides)
            {
                var pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
                var edge = UiKit.Rect(root, "Edge", min, max, pivot, Vector2.Zero, size);
                edges.Add(UiKit.Paint(edge, new Color(red.r, red.g, red.b, alpha), 0f));
            }
        }
        flash.edges = edges.ToArray();
        flash.toolMaterials = [look.Tool, look.Steel];
        return flash;
    }

    /// <summary>Widest angle either side of the top the carpet covers: the blade's edge at full roll, with a little more.</summary>
    public const float CarpetHalfAngle = 51f;

    /// <summary>
    /// The carpet of short hair over all the scalp the blade can reach, in the themed hair material, mown by the blade
    /// (<see cref="HairCarpet"/>): four thin shells of strands 0.22 units long over a base layer.
    /// </summary>
    private static void BuildCarpet(Material hair)
    {
        var carpet = new GameObject("Hair Carpet");
        var fur = carpet.AddComponent<FurSurface>();
        fur.material = hair;
        // Just above the scalp's facets, so a shaved stripe shows the skin under it and nothing else.
        fur.radius = TrackGeometry.ScalpRadius + 0.02f;
        fur.halfAngle = CarpetHalfAngle;
        fur.height = 0.22f;
        fur.shells = 4;
        fur.strandSize = 0.085f;
        fur.rootShade = HairMeshes.RootShade;
        fur.detailDistance = 30f;
        var mower = carpet.AddComponent<HairCarpet>();
        mower.fur = fur;
        mower.bladeHalfWidth = BladeSize.X * 0.5f;
        mower.bladeBack = BladeCentre.Z - BladeSize.Z * 0.5f;
        mower.bladeFront = BladeCentre.Z + BladeSize.Z * 0.5f;
    }

    /// <summary>The blade's cutting box in the tool's space: what hairs, obstacles and the goal react to, and what mows the carpet.</summary>
    private static readonly Vector3 BladeCentre = new(0f, 0.3f, 0.4f);
    private static readonly Vector3 BladeSize = new(1.8f, 0.7f, 0.8f);

    /// <summary>
    /// The hair pool and its template: a tuft of low-poly strands on a mat of hair standing out of the carpet, an empty shaved look (the carpet shows the cut), a small trigger
    /// and a burst. Idle hairs wait under an inactive root, out of sight and out of physics.
    /// </summary>
    private static HairObjectPool BuildHairPool(Transform templates, Material hair)
    {
        var template = SceneShapes.Empty("Hair", templates);
        var tuft = HairMeshes.Tuft("Tuft", template.transform, Vector3.Zero, Vector3.One, hair);
        // The shaved look is the carpet's: the blade cut it to bare skin, so the stump itself draws nothing.
        var stump = SceneShapes.Empty("Stump", template.transform);
        stump.SetActive(false);
        var trigger = template.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.center = new Vector3(0f, 0.3f, 0f);
        trigger.radius = 0.28f;
        new GameObject("Strand Sway").AddComponent<StrandSway>().mesh = HairMeshes.TuftMesh;
        new GameObject("Head Hair Sway").AddComponent<StrandSway>().mesh = HairMeshes.HeadTuftMesh;
        var hairObject = template.AddComponent<HairObject>();
        hairObject.activeView = tuft;
        hairObject.deactiveView = stump;
        hairObject.coll = trigger;
        // A glint where the hair stood; the clippings in the hair's own colour come from the feel's one system.
        hairObject.diedPar = StageTemplates.Burst("Snip", template.transform, new Color(1f, 0.97f, 0.85f), 3);

        var poolObject = new GameObject("HairObjectPool");
        var idle = SceneShapes.Empty("Idle Hairs", poolObject.transform);
        idle.SetActive(false);
        var pool = poolObject.AddComponent<HairObjectPool>();
        pool.templates = [hairObject];
        pool.root = idle.transform;
        return pool;
    }
}
