/// <summary>
/// Turns an obstacle in place about its own upright (the scalp's normal where it stands) at <see cref="speed"/>
/// degrees per second, positive counter-clockwise seen from above. A bar that turns sweeps a disc as wide as
/// the bar is long; <see cref="Reach"/> is that disc's radius, what a careful player keeps clear of.
/// </summary>
public class SpinMotion : MonoBehaviour, IObstacleMotion
{
    /// <summary>"spin": {"speed": DEG_PER_S}, at least 1 degree per second either way.</summary>
    public static readonly ObstacleMotionKind Kind = new("spin", Read);

    /// <summary>A turn in place at <paramref name="speed"/> degrees per second.</summary>
    public sealed record Settings(float speed) : IObstacleMotionSettings
    {
        public float Travel => 0f;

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
