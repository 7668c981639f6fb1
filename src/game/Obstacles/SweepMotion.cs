using Brisko.Kit;

/// <summary>
/// Carries an obstacle side to side across the track: it swings round the head's axis between
/// <see cref="centerAngle"/> − <see cref="range"/> and <see cref="centerAngle"/> + <see cref="range"/> degrees on a
/// smooth (sine) path, fastest at the middle at <see cref="speed"/> degrees per second. The motion only adds a turn
/// about the head's axis to the obstacle's pose, so a turn in place (<see cref="SpinMotion"/>) can run on the same object.
/// </summary>
public class SweepMotion : MonoBehaviour, IObstacleMotion
{
    /// <summary>"sweep": {"range": DEG, "speed": DEG_PER_S, "phase": RAD}; the sweep must stay on the track.</summary>
    public static readonly ObstacleMotionKind Kind = new("sweep", Read, new("Sweeping Obstacle", "#FF8A1F", "#C2560B", Rail));

    /// <summary>Degrees between the rail's dashes.</summary>
    private const float RailStep = 3.5f;

    /// <summary>A sweep of <paramref name="range"/> degrees either way at <paramref name="speed"/> degrees per second.</summary>
    public sealed record Settings(float range, float speed, float phase = 0f) : IObstacleMotionSettings
    {
        public float Travel => range;

        public ObstacleMotionLook Look => Kind.Look;

        public IObstacleMotion AttachTo(GameObject obstacle, ObstacleLayout layout)
        {
            var sweep = obstacle.AddComponent<SweepMotion>();
            sweep.centerAngle = layout.angle;
            sweep.range = range;
            sweep.speed = speed;
            sweep.phase = phase;
            return sweep;
        }
    }

    /// <summary>Middle of the sweep on the scalp, in degrees (0 on top, positive to the left).</summary>
    public float centerAngle;

    /// <summary>Half the sweep, in degrees either side of the middle.</summary>
    public float range = 10f;

    /// <summary>Top speed across the scalp, in degrees per second.</summary>
    public float speed = 20f;

    /// <summary>Where in its swing the obstacle starts, in radians of the sine (0: at the middle, moving left).</summary>
    public float phase;

    private float elapsed;
    private float appliedAngle;
    private bool placed;

    /// <summary>The obstacle's angle on the scalp now.</summary>
    public float CurrentAngle => AngleAt(elapsed);

    /// <summary>The obstacle's angle on the scalp <paramref name="seconds"/> from now.</summary>
    public float AngleAfter(float seconds) => AngleAt(elapsed + seconds);

    /// <summary>Seconds the obstacle has been moving.</summary>
    public float Elapsed => elapsed;

    // angle = centre + range·sin(ωt) moves fastest, at range·ω degrees per second, through the middle.
    private float AngularFrequency => range > 0f ? speed / range : 0f;

    float? IObstacleMotion.AngleAfter(float seconds) => AngleAfter(seconds);

    public Vector2 ReachFrom(Vector2 halfExtents) => halfExtents;

    private static Settings Read(JsonFields sweep, ObstacleLayout layout)
    {
        var settings = new Settings(sweep.Float("range", 1f, 60f), sweep.Float("speed", 1f, 360f), sweep.Float("phase", -10f, 10f, fallback: 0f));
        if (MathF.Abs(layout.angle) + settings.range > GameContent.MaxPlacementAngle)
        {
            throw sweep.Error("range", $"carries the obstacle off the track (angle {layout.angle:F1} ± {settings.range:F1} passes {GameContent.MaxPlacementAngle:F0})");
        }
        return settings;
    }

    /// <summary>
    /// A dashed rail on the scalp across the whole stretch the obstacle travels, with a post at each end; it lies
    /// under the track, not the obstacle, so it stays put and the path is seen before the obstacle gets there.
    /// </summary>
    private static void Rail(ObstacleMarkPlace place)
    {
        var layout = place.Layout;
        var half = layout.span * 0.5f + layout.Travel;
        var rail = SceneShapes.Empty($"Sweep Rail ({layout.z})", place.Track).transform;
        for (var a = layout.angle - half; a <= layout.angle + half + 0.01f; a += RailStep)
        {
            SceneShapes.Part(PrimitiveType.Cube, "Rail Edge", rail, TrackGeometry.PointOnScalp(layout.z, a, 0.02f), new Vector3(0.34f, 0.04f, 1.1f), place.Edge, new Vector3(0f, 0f, a));
            SceneShapes.Part(PrimitiveType.Cube, "Rail Dash", rail, TrackGeometry.PointOnScalp(layout.z, a, 0.04f), new Vector3(0.24f, 0.04f, 0.9f), place.Colour, new Vector3(0f, 0f, a));
        }
        foreach (var end in new[] { layout.angle - half, layout.angle + half })
        {
            SceneShapes.Part(PrimitiveType.Cube, "Rail End", rail, TrackGeometry.PointOnScalp(layout.z, end, 0.2f), new Vector3(0.26f, 0.4f, 1f), place.Colour, new Vector3(0f, 0f, end));
        }
    }

    private float AngleAt(float t) => centerAngle + range * MathF.Sin(phase + AngularFrequency * t);

    private void Start() => Place();

    private void Update()
    {
        elapsed += Time.deltaTime;
        Place();
    }

    private void Place()
    {
        if (!placed)
        {
            // The obstacle is laid out at the middle of its sweep; the first placement moves it to its phase.
            appliedAngle = centerAngle;
            placed = true;
        }
        var angle = CurrentAngle;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (angle - appliedAngle) * Mathf.Deg2Rad);
        var t = transform;
        t.localPosition = Vector3.Transform(t.localPosition, turn);
        t.localRotation = turn * t.localRotation;
        appliedAngle = angle;
    }
}
