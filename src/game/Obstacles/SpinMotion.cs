using Brisko.Kit;

/// <summary>
/// Turns an obstacle in place about its own upright (the scalp's normal where it stands) at <see cref="speed"/>
/// degrees per second, positive counter-clockwise seen from above. A bar that turns sweeps a disc as wide as
/// the bar is long; <see cref="Reach"/> is that disc's radius, what a careful player keeps clear of.
/// </summary>
public class SpinMotion : MonoBehaviour, IObstacleMotion
{
    /// <summary>"spin": {"speed": DEG_PER_S}, at least 1 degree per second either way.</summary>
    public static readonly ObstacleMotionKind Kind = new("spin", Read, new("Turning Obstacle", "#19C3D6", "#0B7A88", Halo));

    private const int HaloDashes = 18;

    /// <summary>A turn in place at <paramref name="speed"/> degrees per second.</summary>
    public sealed record Settings(float speed) : IObstacleMotionSettings
    {
        public float Travel => 0f;

        public ObstacleMotionLook Look => Kind.Look;

        public IObstacleMotion AttachTo(GameObject obstacle, ObstacleLayout layout)
        {
            var spin = obstacle.AddComponent<SpinMotion>();
            spin.speed = speed;
            return spin;
        }
    }

    /// <summary>Turn rate in degrees per second.</summary>
    public float speed = 90f;

    /// <summary>Starting turn, in degrees, from the pose the obstacle was laid out in.</summary>
    public float startAngle;

    private float turned;

    /// <summary>Degrees turned from the laid-out pose so far.</summary>
    public float Turned => turned;

    /// <summary>Radius of the disc the obstacle's trigger box covers while it turns, in world units.</summary>
    public float Reach
    {
        get
        {
            var box = GetComponent<BoxCollider>();
            if (box is null) return 0f;
            var s = transform.lossyScale;
            var halfX = box.size.X * s.X * 0.5f + MathF.Abs(box.center.X * s.X);
            var halfZ = box.size.Z * s.Z * 0.5f + MathF.Abs(box.center.Z * s.Z);
            return MathF.Sqrt(halfX * halfX + halfZ * halfZ);
        }
    }

    /// <summary>Turning keeps the obstacle where it stands.</summary>
    public float? AngleAfter(float seconds) => null;

    /// <summary>The whole disc the turning bar sweeps, each way.</summary>
    public Vector2 ReachFrom(Vector2 halfExtents) => new(Reach, Reach);

    private static Settings Read(JsonFields spin, ObstacleLayout layout)
    {
        var speed = spin.Float("speed", -720f, 720f);
        if (MathF.Abs(speed) < 1f) throw spin.Error("speed", "must turn at least 1 degree per second either way");
        return new Settings(speed);
    }

    /// <summary>
    /// An axle bolted to the scalp through the obstacle, carrying a dashed halo as wide as the disc the obstacle
    /// covers, held to the axle by spokes: it turns with the obstacle like a rotor on its pivot.
    /// </summary>
    private static void Halo(ObstacleMarkPlace place)
    {
        var obstacle = place.Obstacle.transform;
        var (width, height, depth) = (place.Size.X, place.Size.Y, place.Size.Z);
        var radius = MathF.Sqrt(width * width * 0.25f + depth * depth * 0.25f);
        // The pivot: a collar on the scalp, an axle up through the bar and a cap over it, all on the turning axis.
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Collar", obstacle, new Vector3(0f, 0.06f, 0f), new Vector3(0.9f, 0.06f, 0.9f), place.Edge);
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Axle", obstacle, new Vector3(0f, (height + 0.3f) * 0.5f, 0f), new Vector3(0.36f, (height + 0.3f) * 0.5f, 0.36f), place.Edge);
        SceneShapes.Part(PrimitiveType.Cylinder, "Pivot Cap", obstacle, new Vector3(0f, height + 0.3f, 0f), new Vector3(0.6f, 0.07f, 0.6f), place.Colour);
        var halo = SceneShapes.Empty("Turn Halo", obstacle, new Vector3(0f, height + 0.15f, 0f)).transform;
        // Spokes from the axle out to the ring: the halo is part of the rotor, not loose in the air.
        for (var k = 0; k < 3; k++)
        {
            var yaw = 30f + k * 120f;
            var dir = new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
            SceneShapes.Part(PrimitiveType.Cube, "Halo Spoke", halo, dir * (radius * 0.5f), new Vector3(0.1f, 0.06f, radius), place.Edge, new Vector3(0f, yaw, 0f));
        }
        var dash = 2f * MathF.PI * radius / HaloDashes * 0.6f;
        for (var i = 0; i < HaloDashes; i++)
        {
            // Every third dash left out, so the halo's turning is seen.
            if (i % 3 == 2) continue;
            var t = i * 2f * MathF.PI / HaloDashes;
            var at = new Vector3(MathF.Sin(t) * radius, 0f, MathF.Cos(t) * radius);
            var turn = new Vector3(0f, t * Mathf.Rad2Deg + 90f, 0f);
            SceneShapes.Part(PrimitiveType.Cube, "Halo Edge", halo, at, new Vector3(dash + 0.08f, 0.08f, 0.22f), place.Edge, turn);
            SceneShapes.Part(PrimitiveType.Cube, "Halo Dash", halo, at + new Vector3(0f, 0.03f, 0f), new Vector3(dash, 0.08f, 0.14f), place.Colour, turn);
        }
    }

    private void Start() => TurnBy(startAngle);

    private void Update() => TurnBy(speed * Time.deltaTime);

    private void TurnBy(float degrees)
    {
        if (degrees == 0f) return;
        turned += degrees;
        var t = transform;
        t.localRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * Mathf.Deg2Rad);
    }
}
