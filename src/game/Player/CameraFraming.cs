/// <summary>
/// Fits the play camera to the window: on narrow (portrait) windows it widens the field of view a little and
/// pulls the play pose back along its line of sight until every point the tool can reach, at every roll, lies
/// inside the view with a margin. Wide windows keep the authored pose. It changes only the play pose's distance,
/// the lens and the win pose: the win view looks a little higher, more so on narrow windows (the result card takes
/// the upper half there, and the rider must stand below it), and the pose turns with the tool's roll so the rider is framed
/// wherever the level ended. The follow camera's own rules (follow, reset, the win move, shake) stay as they are.
/// </summary>
public class CameraFraming : MonoBehaviour
{
    /// <summary>Share of the half-view a reach point may use, so the tool never touches the edge.</summary>
    public const float Margin = 0.9f;

    /// <summary>Aspect (width / height) at and above which the authored field of view is kept.</summary>
    public const float WideAspect = 0.8f;

    /// <summary>Aspect of the narrowest phone (9 : 19.5), where the field of view is widest.</summary>
    public const float NarrowAspect = 9f / 19.5f;

    public Camera cam = null!;
    public Transform playPose = null!;

    /// <summary>The follow camera's win pose; null leaves it as authored.</summary>
    public Transform? winPose;

    /// <summary>Degrees the win view pitches up on wide windows: the result card sits over the middle there.</summary>
    public float wideWinLift = 4f;

    /// <summary>Degrees the win view pitches up at the narrowest aspect, where the card takes the upper half.</summary>
    public float narrowWinLift = 10f;

    /// <summary>
    /// The tool's rolled transform: the win pose turns with its roll about the head's axis, so the rider is framed
    /// wherever on the scalp the level ended. Null keeps the pose on the axis.
    /// </summary>
    public Transform? rollSource;

    /// <summary>Points of the tool and what rides on it, in the player's unrolled space (its roll axis is z).</summary>
    public Vector3[] reach = System.Array.Empty<Vector3>();

    /// <summary>Share of the window's height at the bottom kept clear of the tool (the banner ad sits there).</summary>
    public float bottomReserve = 0.1f;

    /// <summary>Extra degrees of vertical field of view at the narrowest aspect.</summary>
    public float narrowExtraFov = 12f;

    private Vector3 authoredPosition;
    private float authoredFov;
    private Quaternion authoredWin;
    private Vector3 authoredWinPosition;
    private Quaternion winLift = Quaternion.Identity;
    private int framedWidth = -1;
    private int framedHeight = -1;
    private bool captured;

    /// <summary>How far the play pose was pulled back from the authored one, in world units.</summary>
    public float PullBack { get; private set; }

    private void Start() => Frame();

    private void LateUpdate()
    {
        if (Screen.width != framedWidth || Screen.height != framedHeight) Frame();
        PlaceWinPose();
    }

    /// <summary>The win pose: the authored one, lifted on narrow windows, turned with the tool's roll.</summary>
    private void PlaceWinPose()
    {
        if (winPose is null || !captured) return;
        var roll = Object.IsAlive(rollSource) ? rollSource!.localRotation : Quaternion.Identity;
        winPose.localPosition = Vector3.Transform(authoredWinPosition, roll);
        winPose.localRotation = roll * authoredWin * winLift;
    }

    private void Capture()
    {
        if (captured) return;
        captured = true;
        authoredPosition = playPose.localPosition;
        authoredFov = cam.fieldOfView;
        if (winPose is not null)
        {
            authoredWin = winPose.localRotation;
            authoredWinPosition = winPose.localPosition;
        }
    }

    /// <summary>Recomputes the lens and the play pose for the current screen; a camera at the play pose moves with it.</summary>
    public void Frame()
    {
        Capture();
        framedWidth = Screen.width;
        framedHeight = Screen.height;
        var aspect = framedHeight > 0 ? framedWidth / (float)framedHeight : 1f;
        var fov = FieldOfViewFor(aspect, authoredFov, narrowExtraFov);
        var pull = PullBackFor(reach, playPose.localRotation, authoredPosition, fov, aspect, bottomReserve);
        var newPose = authoredPosition - Vector3.Transform(Vector3.UnitZ, playPose.localRotation) * pull;
        var camT = cam.transform;
        var atPose = Vector3.DistanceSquared(camT.localPosition, playPose.localPosition) < 1e-4f;
        playPose.localPosition = newPose;
        if (atPose) camT.localPosition = newPose;
        cam.fieldOfView = fov;
        PullBack = pull;
        // About the camera's own right axis: negative X looks up.
        winLift = Quaternion.Euler(-(wideWinLift + (narrowWinLift - wideWinLift) * NarrowShare(aspect)), 0f, 0f);
        PlaceWinPose();
    }

    /// <summary>The authored field of view on wide windows, widening linearly to +extra at the narrowest phone.</summary>
    public static float FieldOfViewFor(float aspect, float authored, float extra) => authored + extra * NarrowShare(aspect);

    /// <summary>How narrow the window is: 0 at <see cref="WideAspect"/> and wider, 1 at the narrowest phone.</summary>
    public static float NarrowShare(float aspect) => Mathf.Clamp01((WideAspect - aspect) / (WideAspect - NarrowAspect));

    /// <summary>
    /// The distance to move a camera at <paramref name="position"/> (rig space) back along its forward axis so
    /// that every reach point, rolled anywhere within the steering range, projects inside the margin
    /// and above the bottom reserve.
    /// </summary>
    public static float PullBackFor(Vector3[] points, Quaternion rotation, Vector3 position, float fov, float aspect, float bottomReserve = 0f)
    {
        var tanFloor = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad) * Margin * (1f - 2f * Mathf.Clamp(bottomReserve, 0f, 0.4f));
        var tanV = MathF.Tan(fov * 0.5f * Mathf.Deg2Rad) * Margin;
        var tanH = tanV * aspect;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var pull = 0f;
        const int steps = 16;
        for (var s = 0; s <= steps; s++)
        {
            var roll = Quaternion.Euler(0f, 0f, -TrackGeometry.MaxRoll + 2f * TrackGeometry.MaxRoll * s / steps);
            foreach (var p in points)
            {
                var d = Vector3.Transform(p, roll) - position;
                var depth = Vector3.Dot(d, forward);
                pull = MathF.Max(pull, MathF.Abs(Vector3.Dot(d, right)) / tanH - depth);
                var y = Vector3.Dot(d, up);
                pull = MathF.Max(pull, (y >= 0f ? y / tanV : -y / tanFloor) - depth);
            }
        }
        return pull;
    }
}
