/// <summary>
/// Carries an obstacle side to side across the track: it swings round the head's axis between
/// <see cref="centerAngle"/> − <see cref="range"/> and <see cref="centerAngle"/> + <see cref="range"/> degrees on a
/// smooth (sine) path, fastest at the middle at <see cref="speed"/> degrees per second. The motion only adds a turn
/// about the head's axis to the obstacle's pose, so a turn in place (<see cref="SpinMotion"/>) can run on the same object.
/// </summary>
public class SweepMotion : MonoBehaviour
{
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
