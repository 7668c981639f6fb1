/*
 * Turns authored stage layouts into object hierarchies under a template root and returns them in a
 * StageData asset. Build hands each layout to BuildStage, which adds hair groups, then obstacles,
 * then the goal, and gives the goal's WinCollider to the stage's controller. Hair points,
 * obstacles and the finish line are placed through TrackGeometry from a distance along the track
 * and an angle in degrees, so a change to that geometry moves them together. Lose and win
 * colliders get their particle effect here, from Burst or from Confetti on top of it.
 */
using Brisko.Kit;

namespace Buzzcut;

/// <summary>
/// Builds one stage template per authored layout: hair groups whose placement points sit on the scalp,
/// obstacles that cost a heart, and the goal at the end of the track. Templates live under an inactive root,
/// so nothing in them wakes until the level session instantiates a copy.
/// </summary>
public static class StageTemplates
{
    /// <summary>Depth of an obstacle along the track.</summary>
    public const float ObstacleDepth = 0.8f;

    /// <summary>
    /// Array order follows layout order, so stages[i] comes from layouts[i]; an empty list gives an
    /// asset with an empty array.
    /// </summary>
    public static StageData Build(IReadOnlyList<StageLayout> layouts, Transform templateRoot, StageLook look)
    {
        var data = ScriptableObject.CreateInstance<StageData>();
        data.name = "StageData";
        var stages = new StageController[layouts.Count];
        for (var i = 0; i < layouts.Count; i++) stages[i] = BuildStage(layouts[i], i, templateRoot, look);
        data.data = stages;
        return data;
    }

    /// <summary>
    /// The index counts from zero and feeds just the object name, where it is shown from one: index
    /// 0 becomes Stage 1.
    /// </summary>
    public static StageController BuildStage(StageLayout layout, int index, Transform templateRoot, StageLook look)
    {
        var stage = SceneShapes.Empty($"Stage {index + 1} {layout.name}", templateRoot);
        var controller = stage.AddComponent<StageController>();

        var hairRoot = SceneShapes.Empty("Hairs", stage.transform);
        for (var g = 0; g < layout.hairGroups.Count; g++) BuildHairGroup(layout.hairGroups[g], g, hairRoot.transform);

        var obstacleRoot = SceneShapes.Empty("Obstacles", stage.transform);
        for (var o = 0; o < layout.obstacles.Count; o++) BuildObstacle(layout.obstacles[o], o, obstacleRoot.transform, look);

        // The goal stands at the layout's length along z. Its collider is the one part assigned to
        // the controller here; hair groups and obstacles are reachable as children of their roots.
        controller.winCollider = BuildGoal(layout.length, stage.transform, look);
        return controller;
    }

    /// <summary>
    /// An authored point holds the distance along the track in X and the angle in Y, the same pair
    /// an obstacle keeps as z and angle. The position list keeps the authored order.
    /// </summary>
    private static void BuildHairGroup(HairGroupLayout layout, int index, Transform parent)
    {
        var group = SceneShapes.Empty("Hair Group " + (index + 1), parent).AddComponent<HairGroup>();
        var points = new Transform[layout.points.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var p = layout.points[i];
            var point = SceneShapes.Empty("Point " + i, group.transform).transform;
            point.localPosition = TrackGeometry.PointOnScalp(p.X, p.Y);
            point.localRotation = TrackGeometry.UprightAt(p.Y);
            points[i] = point;
        }
        group.posList = points;
    }

    private static void BuildObstacle(ObstacleLayout layout, int index, Transform parent, StageLook look)
    {
        var obstacle = SceneShapes.Empty($"Obstacle {index + 1} ({layout.kind})", parent);
        obstacle.transform.localPosition = TrackGeometry.PointOnScalp(layout.z, layout.angle);
        obstacle.transform.localRotation = TrackGeometry.UprightAt(layout.angle);
        // The span is an angle in degrees, and multiplying its radians by the scalp radius gives
        // the arc length. A span of 90 becomes about 1.57 radii, laid out straight as the width of
        // a flat box.
        var width = layout.span * Mathf.Deg2Rad * TrackGeometry.ScalpRadius;
        var h = layout.height;

        var trigger = obstacle.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // The obstacle's origin lies on the scalp, so lifting the centre by half the height rests
        // the base there: a height of 2 covers 0 to 2.
        trigger.center = new Vector3(0f, h * 0.5f, 0f);
        trigger.size = new Vector3(width, h, ObstacleDepth);
        obstacle.AddComponent<LoseCollider>().triggerPar = Burst("Hit Burst", obstacle.transform, new Color(1f, 0.35f, 0.25f), 14);

        // The parts below are sized from the same width and height as the trigger but do not drive
        // it, so reshaping them leaves the trigger box as it is.
        var body = SceneShapes.Empty("Body", obstacle.transform).transform;
        var material = look.Motion.Body(layout, look.Obstacle);
        switch (layout.kind)
        {
            case "pillar":
                // Round posts side by side across the span.
                var posts = Math.Max(1, (int)MathF.Round(width / 1.1f));
                // Aims at one post per 1.1 units, spread evenly about the centre. A width of 3.5
                // gives 3 posts at about -1.17, 0 and 1.17, each 0.9 thick. A width of 0.4 rounds
                // to 0, is raised to 1, and the post narrows to 0.4 to stay within the span.
                for (var i = 0; i < posts; i++)
                {
                    var x = (i - (posts - 1) * 0.5f) * (width / posts);
                    // A cylinder primitive is two units tall at scale 1, hence half the height as
                    // its y scale; the cubes below take the full height.
                    SceneShapes.Part(PrimitiveType.Cylinder, "Post", body, new Vector3(x, h * 0.5f, 0f), new Vector3(MathF.Min(0.9f, width / posts), h * 0.5f, ObstacleDepth), material);
                }
                break;
            case "comb":
                // The spine fills the height from 0.6h to h and the teeth fill 0 to 0.6h, so the
                // two fractions must change together or a gap opens.
                SceneShapes.Part(PrimitiveType.Cube, "Spine", body, new Vector3(0f, h * 0.8f, 0f), new Vector3(width, h * 0.4f, ObstacleDepth * 0.6f), material);
                var teeth = Math.Max(2, (int)(width / 0.35f));
                // The tooth count is cut down, not rounded, with a minimum of 2. A width of 1.5
                // gives 4 teeth spaced 0.375 apart, from -0.5625 to 0.5625.
                for (var i = 0; i < teeth; i++)
                {
                    var x = (i - (teeth - 1) * 0.5f) * (width / teeth);
                    SceneShapes.Part(PrimitiveType.Cube, "Tooth", body, new Vector3(x, h * 0.3f, 0f), new Vector3(0.12f, h * 0.6f, 0.15f), look.Accent);
                }
                break;
            // Any kind other than pillar or comb is drawn as a block, without an error.
            default:
                SceneShapes.Part(PrimitiveType.Cube, "Block", body, new Vector3(0f, h * 0.5f, 0f), new Vector3(width, h, ObstacleDepth), material);
                // The block's face is at z -0.4 and the stripe spans -0.418 to -0.398, so it
                // stands just proud of the face instead of flickering against it.
                SceneShapes.Part(PrimitiveType.Cube, "Stripe", body, new Vector3(0f, h * 0.75f, -ObstacleDepth * 0.51f), new Vector3(width * 0.98f, h * 0.18f, 0.02f), look.Accent);
                break;
        }

        if (layout.pulse)
        {
            // The warning light pulses; the body keeps the size of its trigger so what is seen is what hits.
            var beacon = SceneShapes.Part(PrimitiveType.Sphere, "Beacon", obstacle.transform, new Vector3(0f, h + 0.3f, 0f), new Vector3(0.4f), look.Accent);
            var pulse = obstacle.AddComponent<ScaleBehaviour>();
            pulse.targetTrans = beacon.transform;
            pulse.intervalRange = new Vector2(2.5f, 4.5f);
        }

        // Mark receives the same width, height and depth as the trigger; a change to the trigger's
        // size has to be made here too.
        look.Motion.Mark(obstacle, parent, layout, new Vector3(width, h, ObstacleDepth));
        ObstacleMotions.AddTo(obstacle, layout);
    }


    private static WinCollider BuildGoal(float z, Transform parent, StageLook look)
    {
        var goal = SceneShapes.Empty("Goal", parent, new Vector3(0f, 0f, z));
        // Wide and tall enough that the blade meets it at any roll.
        var trigger = goal.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // In goal space the box covers x -7 to 7, y 2 to 8 and z -0.5 to 0.5.
        trigger.center = new Vector3(0f, 5f, 0f);
        trigger.size = new Vector3(14f, 6f, 1f);
        var win = goal.AddComponent<WinCollider>();
        win.triggerPar = Confetti(goal.transform);

        // A finish arch: striped posts, a red banner with a checkered band, and a checkered line across the scalp.
        var top = TrackGeometry.PointOnScalp(0f, 0f).Y + 4f;
        for (var side = -1; side <= 1; side += 2)
        {
            var foot = TrackGeometry.PointOnScalp(0f, side * 52f);
            const int segments = 6;
            // Each post rises from its foot on the scalp to the banner's mid-height in six equal
            // pieces. Deriving the piece height from the foot keeps the post closed if the radius
            // or the 52 degree angle changes.
            var segment = (top - foot.Y) / segments;
            for (var i = 0; i < segments; i++)
            {
                var centre = foot + new Vector3(0f, segment * (i + 0.5f), 0f);
                SceneShapes.Part(PrimitiveType.Cylinder, "Post", goal.transform, centre, new Vector3(0.5f, segment * 0.5f, 0.5f), i % 2 == 0 ? look.Goal : look.GoalBanner);
            }
            // The banner is 1.8 tall and centred on top, so 0.9 puts the cap level with its upper
            // edge.
            SceneShapes.Part(PrimitiveType.Sphere, "Post Cap", goal.transform, new Vector3(foot.X, top + 0.9f, 0f), new Vector3(0.8f), look.Goal);
        }
        SceneShapes.Part(PrimitiveType.Cube, "Banner", goal.transform, new Vector3(0f, top, 0f), new Vector3(10.4f, 1.8f, 0.3f), look.GoalBanner);
        // Checkered on both faces: the win camera looks back at the arch from beyond it, where a bare red slab
        // would read as an unexplained band.
        const int squares = 16;
        var square = 9.6f / squares;
        for (var face = -1; face <= 1; face += 2)
        {
            // Layers step outward to avoid sharing a plane: the banner ends at 0.15, the band at
            // 0.195 and the checks at 0.22.
            SceneShapes.Part(PrimitiveType.Cube, "Banner Band", goal.transform, new Vector3(0f, top, face * 0.17f), new Vector3(9.6f, 1.0f, 0.05f), look.Goal);
            for (var row = 0; row < 2; row++)
            {
                // Starting at the row number and stepping by two offsets the rows: row 0 fills
                // squares 0, 2 to 14 and row 1 fills 1, 3 to 15. Squares are 0.6 wide, so the
                // first centres are -4.5 and -3.9.
                for (var i = row; i < squares; i += 2)
                {
                    var x = -4.8f + square * (i + 0.5f);
                    SceneShapes.Part(PrimitiveType.Cube, "Check", goal.transform, new Vector3(x, top + (row == 0 ? 0.25f : -0.25f), face * 0.2f), new Vector3(square, 0.5f, 0.04f), look.GoalStripe);
                }
            }
        }
        for (var row = 0; row < 2; row++)
        {
            // Thirteen tiles per row, eight degrees apart. Multiples of 8 are exact in float, so
            // the closing tile at 48 is reached. The rows sit at z -0.4 and 0.4, each 0.8 deep,
            // and meet at 0.
            for (var a = -48f; a <= 48f; a += 8f)
            {
                // Tile number plus row decides the colour: at -48 degrees row 0 gives 0, dark, and
                // row 1 gives 1, light.
                var dark = ((int)((a + 48f) / 8f) + row) % 2 == 0;
                SceneShapes.Part(PrimitiveType.Cube, "Finish Line", goal.transform, TrackGeometry.PointOnScalp((row - 0.5f) * 0.8f, a, 0.02f), new Vector3(0.85f, 0.05f, 0.8f), dark ? look.GoalStripe : look.Goal, new Vector3(0f, 0f, a));
            }
        }
        return win;
    }

    /// <summary>A bright, slower burst at the goal: pinks to sky blues, thrown high and drifting down.</summary>
    private static ParticleSystem Confetti(Transform parent)
    {
        // Burst supplies the one-shot set-up and the limit of 70 particles; the settings below
        // replace its colours, speed, lifetime, size and gravity.
        var ps = Burst("Confetti", parent, new Color(1f, 0.3f, 0.55f), 70);
        var main = ps.main;
        main.startColor = new ParticleSystem.MinMaxGradient(new Color(1f, 0.3f, 0.55f), new Color(0.25f, 0.85f, 1f));
        main.startSpeed = new ParticleSystem.MinMaxCurve(4f, 8f);
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.8f, 1.4f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.12f, 0.24f);
        main.gravityModifier = 0.6f;
        return ps;
    }

    /// <summary>A one-shot burst of small particles, played on demand.</summary>
    public static ParticleSystem Burst(string name, Transform parent, Color color, int count)
    {
        var go = SceneShapes.Empty(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        var main = ps.main;
        main.playOnAwake = false;
        main.loop = false;
        main.duration = 0.3f;
        main.startLifetime = new ParticleSystem.MinMaxCurve(0.3f, 0.7f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(1.5f, 4f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.06f, 0.16f);
        main.startColor = new ParticleSystem.MinMaxGradient(color, Color.white);
        main.gravityModifier = 1f;
        // One burst is all it ever holds; thousands of hairs each carry one of these.
        main.maxParticles = count;
        // With no steady rate and a single burst at time zero, the particles leave together. The
        // count sets both the burst and the cap above, which keeps the two equal.
        var emission = ps.emission;
        emission.rateOverTime = 0f;
        emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        var shape = ps.shape;
        shape.shapeType = ParticleSystemShapeType.Sphere;
        shape.radius = 0.15f;
        return ps;
    }
}
