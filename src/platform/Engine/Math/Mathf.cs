namespace Engine;

/// <summary>Single-precision math helpers with the names game code expects.</summary>
public static class Mathf
{
    /// <summary>π, the ratio of a circle's circumference to its diameter.</summary>
    public const float PI = MathF.PI;
    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>Positive infinity (e.g. an unlimited max speed or distance).</summary>
    public const float Infinity = float.PositiveInfinity;
    /// <summary>Negative infinity.</summary>
    public const float NegativeInfinity = float.NegativeInfinity;
    /// <summary>The smallest positive float (about 1.4e-45): too small for a tolerance; use <see cref="Approximately"/> to compare results.</summary>
    public static readonly float Epsilon = float.Epsilon;

    /// <summary>Sine of <paramref name="f"/> radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);
    /// <summary>Cosine of <paramref name="f"/> radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);
    /// <summary>Tangent of <paramref name="f"/> radians.</summary>
    public static float Tan(float f) => MathF.Tan(f);
    /// <summary>Arc sine in radians (−π/2 to π/2); NaN outside −1 to 1.</summary>
    public static float Asin(float f) => MathF.Asin(f);
    /// <summary>Arc cosine in radians (0 to π); NaN outside −1 to 1.</summary>
    public static float Acos(float f) => MathF.Acos(f);
    /// <summary>Arc tangent in radians (−π/2 to π/2).</summary>
    public static float Atan(float f) => MathF.Atan(f);
    /// <summary>The angle in radians (−π to π) of the point (<paramref name="x"/>, <paramref name="y"/>); note y comes first.</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);
    /// <summary>Square root; NaN for a negative number.</summary>
    public static float Sqrt(float f) => MathF.Sqrt(f);
    /// <summary>Absolute value.</summary>
    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>Absolute value (<see cref="int.MinValue"/> overflows and throws).</summary>
    public static int Abs(int v) => Math.Abs(v);
    /// <summary>The smaller of two numbers.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    /// <summary>The larger of two numbers.</summary>
    public static float Max(float a, float b) => a > b ? a : b;
    /// <summary>The smaller of two integers.</summary>
    public static int Min(int a, int b) => a < b ? a : b;
    /// <summary>The larger of two integers.</summary>
    public static int Max(int a, int b) => a > b ? a : b;
    /// <summary><paramref name="f"/> raised to the power <paramref name="p"/>.</summary>
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    /// <summary>e raised to the power <paramref name="p"/>.</summary>
    public static float Exp(float p) => MathF.Exp(p);
    /// <summary>Natural logarithm; NaN for a negative number, −∞ for zero.</summary>
    public static float Log(float f) => MathF.Log(f);
    /// <summary>Base-10 logarithm.</summary>
    public static float Log10(float f) => MathF.Log10(f);
    /// <summary>The smallest whole number not below <paramref name="f"/>.</summary>
    public static float Ceil(float f) => MathF.Ceiling(f);
    /// <summary>The largest whole number not above <paramref name="f"/>.</summary>
    public static float Floor(float f) => MathF.Floor(f);
    /// <summary>The nearest whole number; halves go to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static float Round(float f) => MathF.Round(f, MidpointRounding.ToEven);
    /// <summary><see cref="Ceil"/> as an int.</summary>
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    /// <summary><see cref="Floor"/> as an int (−0.5 → −1).</summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    /// <summary><see cref="Round"/> as an int; halves go to the even neighbour (0.5 → 0, 1.5 → 2).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);
    /// <summary>1 for zero or a positive number, −1 for a negative one (never 0).</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary><paramref name="value"/> limited to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    /// <summary><paramref name="value"/> limited to <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    /// <summary><paramref name="value"/> limited to 0..1.</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>The value between <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/>, with <paramref name="t"/> limited to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>The value between <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/>, extrapolated when <paramref name="t"/> is outside 0..1.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>Where <paramref name="value"/> lies between <paramref name="a"/> and <paramref name="b"/>, as 0..1 (limited); 0 when <paramref name="a"/> equals <paramref name="b"/>.</summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Interpolates between two angles in degrees the short way round (350 → 10 passes 0), with <paramref name="t"/> limited to 0..1. The result is not wrapped into 0..360.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        var delta = Repeat(b - a, 360f);
        if (delta > 180f) delta -= 360f;
        return a + delta * Clamp01(t);
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it (a negative <paramref name="maxDelta"/> moves away).</summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        Abs(target - current) <= maxDelta ? target : current + Sign(target - current) * maxDelta;

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/> with a smooth start and end (3t² − 2t³), <paramref name="t"/> limited to 0..1.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    /// <summary>True when two floats are equal within a relative tolerance of one millionth (or a few float steps near zero): use it instead of <c>==</c> on computed values.</summary>
    public static bool Approximately(float a, float b) =>
        Abs(b - a) < Max(0.000001f * Max(Abs(a), Abs(b)), float.Epsilon * 8f);

    /// <summary>Wraps <paramref name="t"/> into 0..<paramref name="length"/> (like a modulo that is never negative); <paramref name="length"/> must be positive.</summary>
    public static float Repeat(float t, float length) => Clamp(t - Floor(t / length) * length, 0f, length);

    /// <summary>Bounces <paramref name="t"/> back and forth between 0 and <paramref name="length"/> as it grows (0, …, length, …, 0, …).</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - Abs(t - length);
    }

    /// <summary>The shortest signed difference from angle <paramref name="current"/> to angle <paramref name="target"/>, in degrees (−180 to 180).</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        if (delta > 180f) delta -= 360f;
        return delta;
    }

    /// <summary>
    /// Moves <paramref name="current"/> toward <paramref name="target"/> like a critically damped spring: fast at first,
    /// settling without overshoot in about <paramref name="smoothTime"/> seconds. Call once per frame with the same
    /// <paramref name="currentVelocity"/> variable (kept by the caller between calls) and the frame's delta.
    /// </summary>
    /// <param name="current">The value now.</param>
    /// <param name="target">The value to reach.</param>
    /// <param name="currentVelocity">The speed in units per second; read and updated by each call.</param>
    /// <param name="smoothTime">Roughly the time to reach the target, in seconds (at least 0.0001).</param>
    /// <param name="deltaTime">The time since the last call, in seconds (usually <see cref="Time.deltaTime"/>); must not be 0.</param>
    /// <param name="maxSpeed">The highest speed allowed, in units per second.</param>
    /// <returns>The new value.</returns>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        var maxChange = maxSpeed * smoothTime;
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    /// <summary>True for 1, 2, 4, 8, …; false for zero and negative numbers.</summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;
}
