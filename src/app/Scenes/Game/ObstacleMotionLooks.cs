using Brisko.Kit;

namespace Buzzcut;

/// <summary>
/// How a moving obstacle shows the way it moves, one look per kind of motion: a body colour of its own (purple
/// stands still, orange sweeps, cyan turns, pink does both) and a mark. A sweep lays a dashed rail on the scalp
/// across the whole stretch it travels, so its path is seen before it gets there; a turn stands on an axle bolted
/// to the scalp and carries a dashed halo as wide as the disc it covers, held to the axle by spokes, so it turns
/// with it like a rotor on its pivot. The colours are bright and the marks dark-edged, so
/// they read on every theme's skin.
/// </summary>
public sealed class ObstacleMotionLooks
{
    /// <summary>Degrees between the rail's dashes.</summary>
    private const float RailStep = 3.5f;

    private const int HaloDashes = 18;

    private readonly Material sweep;
    private readonly Material spin;
    private readonly Material both;
    private readonly Material edge;

    private ObstacleMotionLooks(Material sweep, Material spin, Material both, Material edge)
    {
        this.sweep = sweep;
        this.spin = spin;
        this.both = both;
        this.edge = edge;
    }

    public static ObstacleMotionLooks Create() => new(
        SceneShapes.TwoTone("Sweeping Obstacle", "#FF8A1F", "#C2560B"),
        SceneShapes.TwoTone("Turning Obstacle", "#19C3D6", "#0B7A88"),
        SceneShapes.TwoTone("Sweeping Turning Obstacle", "#FF3D8B", "#B0164F"),
        SceneShapes.TwoTone("Motion Mark Edge", "#2A1F3D", "#140E1F"));

    private static bool Sweeps(ObstacleLayout layout) => layout.motions.Exists(m => m is SweepMotion.Settings);

    private static bool Spins(ObstacleLayout layout) => layout.motions.Exists(m => m is SpinMotion.Settings);

    /// <summary>The body's material: <paramref name="still"/> for an obstacle that stands still, else its motion's own.</summary>
    public Material Body(ObstacleLayout layout, Material still) => (Sweeps(layout), Spins(layout)) switch
    {
        (true, true) => both,
        (true, false) => sweep,
        (false, true) => spin,
        _ => still,
    };

    /// <summary>
    /// Adds the marks of <paramref name="layout"/>'s motions: the sweep's rail under <paramref name="track"/> (it
    /// stays put while the obstacle moves along it), the turn's halo on the obstacle itself.
    /// </summary>
    public void Mark(GameObject obstacle, Transform track, ObstacleLayout layout, float width, float height)
    {
        var colour = Body(layout, edge);
        if (Sweeps(layout)) Rail(track, layout, colour);
        if (Spins(layout)) Halo(obstacle.transform, width, height, colour);
    }

    private void Rail(Transform track, ObstacleLayout layout, Material colour)
    {
        var half = layout.span * 0.5f + layout.Travel;
        var rail = SceneShapes.Empty($"Sweep Rail ({layout.z})", track).transform;
        for (var a = layout.angle - half; a <= layout.angle + half + 0.01f; a += RailStep)
        {
            SceneShapes.Part(PrimitiveType.Cube, "Rail Edge", rail, TrackGeometry.PointOnScalp(layout.z, a, 0.02f), new Vector3(0.34f, 0.04f, 1.1f), edge, new Vector3(0f, 0f, a));
            SceneShapes.Part(PrimitiveType.Cube, "Rail Dash", rail, TrackGeometry.PointOnScalp(layout.z, a, 0.04f), new Vector3(0.24f, 0.04f, 0.9f), colour, new Vector3(0f, 0f, a));
        }
        foreach (var end in new[] { layout.angle - half, layout.angle + half })
        {
            SceneShapes.Part(PrimitiveType.Cube, "Rail End", rail, TrackGeometry.PointOnScalp(layout.z, end, 0.2f), new Vector3(0.26f, 0.4f, 1f), colour, new Vector3(0f, 0f, end));
        }
    }

    private void Halo(Transform obstacle, float width, float height, Material colour)
    {
        var radius = MathF.Sqrt(width * width * 0.25f + StageTemplates.ObstacleDepth * StageTemplates.ObstacleDepth * 0.25f);
        // The pivot: a collar on the scalp, an axle up through the bar and a cap over it, all on the turning axis.
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Collar", obstacle, new Vector3(0f, 0.06f, 0f), new Vector3(0.9f, 0.06f, 0.9f), edge);
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Axle", obstacle, new Vector3(0f, (height + 0.3f) * 0.5f, 0f), new Vector3(0.36f, (height + 0.3f) * 0.5f, 0.36f), edge);
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Cap", obstacle, new Vector3(0f, height + 0.3f, 0f), new Vector3(0.6f, 0.07f, 0.6f), colour);
        var halo = SceneShapes.Empty("Turn Halo", obstacle, new Vector3(0f, height + 0.15f, 0f)).transform;
        // Spokes from the axle out to the ring: the halo is part of the rotor, not loose in the air.
        for (var k = 0; k < 3; k++)
        {
            var yaw = 30f + k * 120f;
            var dir = new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
            SceneShapes.Part(PrimitiveType.Cube, "Halo Spoke", halo, dir * (radius * 0.5f), new Vector3(0.1f, 0.06f, radius), edge, new Vector3(0f, yaw, 0f));
        }
        var dash = 2f * MathF.PI * radius / HaloDashes * 0.6f;
        for (var i = 0; i < HaloDashes; i++)
        {
            // Every third dash left out, so the halo's turning is seen.
            if (i % 3 == 2) continue;
            var t = i * 2f * MathF.PI / HaloDashes;
            var at = new Vector3(MathF.Sin(t) * radius, 0f, MathF.Cos(t) * radius);
            var turn = new Vector3(0f, t * Mathf.Rad2Deg + 90f, 0f);
            SceneShapes.Part(PrimitiveType.Cube, "Halo Edge", halo, at, new Vector3(dash + 0.08f, 0.08f, 0.22f), edge, turn);
            SceneShapes.Part(PrimitiveType.Cube, "Halo Dash", halo, at + new Vector3(0f, 0.03f, 0f), new Vector3(dash, 0.08f, 0.14f), colour, turn);
        }
    }
}
