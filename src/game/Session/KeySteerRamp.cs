/// <summary>
/// Roll from the steer keys, faster the longer a key is held: a tap makes a small correction, a hold of about half
/// a second reaches the full roll. Keys are all-or-nothing, so the hold time stands in for how far a stick is pushed.
/// </summary>
public sealed class KeySteerRamp
{
    /// <summary>Degrees per second the moment a key goes down (a one-frame tap rolls about half a degree).</summary>
    public const float StartRate = 30f;

    /// <summary>Degrees per second gained per second of holding: from centre to 40 degrees takes 0.5 s.</summary>
    public const float Acceleration = 200f;

    /// <summary>The fastest the keys roll, reached after 0.65 s of holding.</summary>
    public const float TopRate = 160f;

    private int heldDirection;
    private float heldSeconds;

    /// <summary>Seconds the current steer direction has been held.</summary>
    public float HeldSeconds => heldSeconds;

    /// <summary>
    /// Degrees to roll this frame for the keys' direction (-1, 0 or 1), positive the way the direction points.
    /// Letting go or turning the other way starts the ramp again.
    /// </summary>
    public float Step(int direction, float deltaTime)
    {
        direction = Math.Sign(direction);
        if (direction != heldDirection)
        {
            heldDirection = direction;
            heldSeconds = 0f;
        }
        if (direction == 0 || deltaTime <= 0f) return 0f;
        // The rate integrated over the frame, so the roll does not depend on the frame rate.
        var from = heldSeconds;
        heldSeconds += deltaTime;
        return direction * (Distance(heldSeconds) - Distance(from));
    }

    /// <summary>Degrees rolled after holding a key for <paramref name="seconds"/>.</summary>
    public static float Distance(float seconds)
    {
        var rampEnd = (TopRate - StartRate) / Acceleration;
        var t = MathF.Min(seconds, rampEnd);
        var ramped = StartRate * t + 0.5f * Acceleration * t * t;
        return ramped + TopRate * MathF.Max(0f, seconds - rampEnd);
    }
}
