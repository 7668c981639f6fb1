/// <summary>
/// Reads the steering of one level frame by frame: a drag since the press (measured against the window's width,
/// <see cref="SteeringSensitivity"/>), the steer keys
/// ramping up with the hold (<see cref="KeySteerRamp"/>), or the stick at a rate in proportion to how far it is
/// pushed. Each frame it tells how far to roll from the start offset it keeps.
/// </summary>
public sealed class SteeringInput
{
    /// <summary>Pixels of sideways drag that roll the tool by one degree in the window as it is now.</summary>
    public static float PixelsPerDegree => 1f / SteeringSensitivity.DegreesPerPixel(Screen.width);

    /// <summary>
    /// The most a drag rolls away from its start offset: with a start within the 40-degree limit the roll stays
    /// under a full turn, so it clamps at the limit instead of wrapping.
    /// </summary>
    public const float MaxDragRoll = 280f;

    /// <summary>Degrees per second the gamepad rolls the tool at with the stick pushed all the way (a full sweep in 0.67 s).</summary>
    public const float KeyRollSpeed = 120f;

    /// <summary>Stick deflection below which a gamepad does not steer.</summary>
    public const float StickDeadZone = 0.25f;

    private Vector2 pressPosition;
    private bool dragging;
    private int lastFrame = -1;
    private readonly KeySteerRamp keyRamp = new();

    /// <summary>The roll the current press (or steer key) started from.</summary>
    public float StartOffset { get; private set; }

    /// <summary>True once the player has steered in this level (a press, a steer key or the stick).</summary>
    public bool HasSteered { get; private set; }

    /// <summary>Forgets the last level's press and steering; play starts from a roll of 0.</summary>
    public void Reset()
    {
        pressPosition = Vector2.Zero;
        dragging = false;
        lastFrame = -1;
        StartOffset = 0f;
        HasSteered = false;
        keyRamp.Step(0, 0f);
    }

    /// <summary>
    /// True on the level's first press or steer key. A finger still down from the result tap does not count.
    /// </summary>
    public bool FirstInput()
    {
        if (!Input.GetMouseButtonDown(0) && SteerAxis() == 0f) return false;
        HasSteered = true;
        return true;
    }

    /// <summary>
    /// This frame's roll away from <see cref="StartOffset"/>, or false when nothing steers. A press restarts from
    /// <paramref name="currentOffset"/>; a key or the stick rolls on from it by its rate over <paramref name="delta"/>
    /// (a key's rate grows the longer it is held).
    /// </summary>
    public bool TryRead(float currentOffset, float delta, out float deltaOffset)
    {
        // A frame skipped (the game was paused) ends a drag: only a fresh press steers again, so a hold across the
        // pause cannot jump the tool.
        if (lastFrame >= 0 && Time.frameCount != lastFrame + 1) dragging = false;
        lastFrame = Time.frameCount;
        if (Input.GetMouseButtonDown(0))
        {
            pressPosition = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            StartOffset = currentOffset;
            dragging = true;
        }
        if (!Input.GetMouseButton(0)) dragging = false;
        if (dragging)
        {
            // A drag far past the window's edge (the pointer is followed outside it while held) holds the full roll:
            // kept under a turn, the roll's wrap into (-360, 360) never brings the tool back round to the middle.
            deltaOffset = Mathf.Clamp((Input.mousePosition.X - pressPosition.X) * SteeringSensitivity.DegreesPerPixel(Screen.width), -MaxDragRoll, MaxDragRoll);
            return true;
        }
        deltaOffset = keyRamp.Step(SteerKeys(), delta) + StickAxis() * KeyRollSpeed * delta;
        if (deltaOffset == 0f) return false;
        StartOffset = currentOffset;
        return true;
    }

    /// <summary>
    /// The steer keys and stick, -1 (left) to 1 (right): ← / A, → / D, the left stick or the d-pad.
    /// Steering right rolls the same way as dragging right.
    /// </summary>
    public static float SteerAxis() => Mathf.Clamp(SteerKeys() + StickAxis(), -1f, 1f);

    /// <summary>The steer keys: -1 (← / A), 1 (→ / D), 0 for none or both.</summary>
    public static int SteerKeys()
    {
        var keys = 0;
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D)) keys += 1;
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A)) keys -= 1;
        return keys;
    }

    /// <summary>The gamepad's left stick or d-pad across, -1 to 1, zero inside the dead zone.</summary>
    public static float StickAxis()
    {
        var stick = Input.gamepadStick.X;
        return MathF.Abs(stick) > StickDeadZone ? Mathf.Clamp(stick, -1f, 1f) : 0f;
    }
}
