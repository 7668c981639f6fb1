/// <summary>
/// Penner's easing equations in single precision: t elapsed, b start, c change, d duration.
/// The exponential and elastic terms are evaluated in double and rounded back, as the curves were tuned that way.
/// </summary>
public static class EaseImplement
{
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutFactor = 1.525f;
    private const double TwoPi = Math.PI * 2d;

    /// <summary>Moves in a straight line at constant speed (In, Out, InOut and None are the same line). Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float LinearEaseNone(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>Moves in a straight line at constant speed (In, Out, InOut and None are the same line). Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float LinearEaseIn(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>Moves in a straight line at constant speed (In, Out, InOut and None are the same line). Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float LinearEaseOut(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>Moves in a straight line at constant speed (In, Out, InOut and None are the same line). Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float LinearEaseInOut(float t, float b, float c, float d) => c * t / d + b;

    /// <summary>Eases along the second-power curve: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuadEaseIn(float t, float b, float c, float d)
    {
        var x = t / d;
        return c * x * x + b;
    }

    /// <summary>Eases along the second-power curve: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuadEaseOut(float t, float b, float c, float d)
    {
        var x = t / d;
        return -c * x * (x - 2f) + b;
    }

    /// <summary>Eases along the second-power curve: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuadEaseInOut(float t, float b, float c, float d)
    {
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * x * x + b;
        x -= 1f;
        return -c / 2f * (x * (x - 2f) - 1f) + b;
    }

    /// <summary>Eases along the third-power curve: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CubicEaseIn(float t, float b, float c, float d)
    {
        var x = t / d;
        return c * x * x * x + b;
    }

    /// <summary>Eases along the third-power curve: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CubicEaseOut(float t, float b, float c, float d)
    {
        var x = t / d - 1f;
        return c * (x * x * x + 1f) + b;
    }

    /// <summary>Eases along the third-power curve: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CubicEaseInOut(float t, float b, float c, float d)
    {
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * x * x * x + b;
        x -= 2f;
        return c / 2f * (x * x * x + 2f) + b;
    }

    /// <summary>Eases along the fourth-power curve: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuartEaseIn(float t, float b, float c, float d)
    {
        var x = t / d;
        return c * x * x * x * x + b;
    }

    /// <summary>Eases along the fourth-power curve: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuartEaseOut(float t, float b, float c, float d)
    {
        var x = t / d - 1f;
        return -c * (x * x * x * x - 1f) + b;
    }

    /// <summary>Eases along the fourth-power curve: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuartEaseInOut(float t, float b, float c, float d)
    {
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * x * x * x * x + b;
        x -= 2f;
        return -c / 2f * (x * x * x * x - 2f) + b;
    }

    /// <summary>Eases along the fifth-power curve: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuintEaseIn(float t, float b, float c, float d)
    {
        var x = t / d;
        return c * x * x * x * x * x + b;
    }

    /// <summary>Eases along the fifth-power curve: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuintEaseOut(float t, float b, float c, float d)
    {
        var x = t / d - 1f;
        return c * (x * x * x * x * x + 1f) + b;
    }

    /// <summary>Eases along the fifth-power curve: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float QuintEaseInOut(float t, float b, float c, float d)
    {
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * x * x * x * x * x + b;
        x -= 2f;
        return c / 2f * (x * x * x * x * x + 2f) + b;
    }

    // Strong is the fifth-power family under another name.
    /// <summary>Eases along the fifth-power curve (the same as Quint): starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float StrongEaseIn(float t, float b, float c, float d) => QuintEaseIn(t, b, c, d);

    /// <summary>Eases along the fifth-power curve (the same as Quint): starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float StrongEaseOut(float t, float b, float c, float d) => QuintEaseOut(t, b, c, d);

    /// <summary>Eases along the fifth-power curve (the same as Quint): slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float StrongEaseInOut(float t, float b, float c, float d) => QuintEaseInOut(t, b, c, d);

    /// <summary>Eases along the quarter sine wave (the gentlest curve): starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float SineEaseIn(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2f)) + c + b;

    /// <summary>Eases along the quarter sine wave (the gentlest curve): starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float SineEaseOut(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2f)) + b;

    /// <summary>Eases along the quarter sine wave (the gentlest curve): slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float SineEaseInOut(float t, float b, float c, float d) => -c / 2f * (MathF.Cos(MathF.PI * t / d) - 1f) + b;

    /// <summary>Never quite reaches the end: at t = d it gives b + 0.999c, by the original equation.</summary>
    public static float ExpoEaseIn(float t, float b, float c, float d)
    {
        if (t == 0f) return b;
        return c * Pow2(10f * (t / d - 1f)) + b - c * 0.001f;
    }

    /// <summary>Eases along the exponential curve (2 to the power 10x: very slow, then very fast): starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ExpoEaseOut(float t, float b, float c, float d)
    {
        if (t == d) return b + c;
        return c * (1f - Pow2(-10f * t / d)) + b;
    }

    /// <summary>Eases along the exponential curve (2 to the power 10x: very slow, then very fast): slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ExpoEaseInOut(float t, float b, float c, float d)
    {
        if (t == 0f) return b;
        if (t == d) return b + c;
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * Pow2(10f * (x - 1f)) + b;
        return c / 2f * (2f - Pow2(-10f * (x - 1f))) + b;
    }

    /// <summary>Eases along the quarter circle: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CircleEaseIn(float t, float b, float c, float d)
    {
        var x = t / d;
        return -c * (MathF.Sqrt(1f - x * x) - 1f) + b;
    }

    /// <summary>Eases along the quarter circle: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CircleEaseOut(float t, float b, float c, float d)
    {
        var x = t / d - 1f;
        return c * MathF.Sqrt(1f - x * x) + b;
    }

    /// <summary>Eases along the quarter circle: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float CircleEaseInOut(float t, float b, float c, float d)
    {
        var x = t / (d / 2f);
        if (x < 1f) return -c / 2f * (MathF.Sqrt(1f - x * x) - 1f) + b;
        x -= 2f;
        return c / 2f * (MathF.Sqrt(1f - x * x) + 1f) + b;
    }

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseIn(float t, float b, float c, float d) => BackEaseInFull(t, b, c, d, BackOvershoot);

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseOut(float t, float b, float c, float d) => BackEaseOutFull(t, b, c, d, BackOvershoot);

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseInOut(float t, float b, float c, float d) => BackEaseInOutFull(t, b, c, d, BackOvershoot);

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <param name="s">The overshoot: 0 for none, 1.70158 for the usual 10 %; larger overshoots further.</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseInFull(float t, float b, float c, float d, float s)
    {
        var x = t / d;
        return c * x * x * ((s + 1f) * x - s) + b;
    }

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <param name="s">The overshoot: 0 for none, 1.70158 for the usual 10 %; larger overshoots further.</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseOutFull(float t, float b, float c, float d, float s)
    {
        var x = t / d - 1f;
        return c * (x * x * ((s + 1f) * x + s) + 1f) + b;
    }

    /// <summary>Eases along the curve that overshoots: it pulls back below the start (In) or runs past the end and comes back (Out), by 1.70158: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <param name="s">The overshoot: 0 for none, 1.70158 for the usual 10 %; larger overshoots further.</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BackEaseInOutFull(float t, float b, float c, float d, float s)
    {
        s *= BackInOutFactor;
        var x = t / (d / 2f);
        if (x < 1f) return c / 2f * (x * x * ((s + 1f) * x - s)) + b;
        x -= 2f;
        return c / 2f * (x * x * ((s + 1f) * x + s) + 2f) + b;
    }

    /// <summary>Eases along the bouncing ball: it hits the end and bounces back three times, each bounce lower: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BounceEaseOut(float t, float b, float c, float d)
    {
        var x = t / d;
        if (x < 1f / 2.75f) return c * (7.5625f * x * x) + b;
        if (x < 2f / 2.75f)
        {
            x -= 1.5f / 2.75f;
            return c * (7.5625f * x * x + 0.75f) + b;
        }
        if (x < 2.5f / 2.75f)
        {
            x -= 2.25f / 2.75f;
            return c * (7.5625f * x * x + 0.9375f) + b;
        }
        x -= 2.625f / 2.75f;
        return c * (7.5625f * x * x + 0.984375f) + b;
    }

    /// <summary>Eases along the bouncing ball: it hits the end and bounces back three times, each bounce lower: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BounceEaseIn(float t, float b, float c, float d) => c - BounceEaseOut(d - t, 0f, c, d) + b;

    /// <summary>Eases along the bouncing ball: it hits the end and bounces back three times, each bounce lower: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float BounceEaseInOut(float t, float b, float c, float d)
    {
        if (t < d / 2f) return BounceEaseIn(t * 2f, 0f, c, d) * 0.5f + b;
        return BounceEaseOut(t * 2f - d, 0f, c, d) * 0.5f + c * 0.5f + b;
    }

    /// <summary>Eases along the spring: it swings past the target and settles in a few damped oscillations: starts slow and speeds up to the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ElasticEaseIn(float t, float b, float c, float d) => ElasticEaseInFull(t, b, c, d, 0f, 0f);

    /// <summary>Eases along the spring: it swings past the target and settles in a few damped oscillations: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ElasticEaseOut(float t, float b, float c, float d) => ElasticEaseOutFull(t, b, c, d, 0f, 0f);

    /// <summary>Eases along the spring: it swings past the target and settles in a few damped oscillations: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ElasticEaseInOut(float t, float b, float c, float d) => ElasticEaseInOutFull(t, b, c, d, 0f, 0f);

    /// <summary>Elastic in with amplitude <paramref name="a"/> and period <paramref name="p"/>; 0 picks the defaults.</summary>
    public static float ElasticEaseInFull(float t, float b, float c, float d, float a, float p)
    {
        if (t == 0f) return b;
        var u = t / d;
        if (u == 1f) return b + c;
        if (p == 0f) p = d * 0.3f;
        var s = PhaseShift(c, ref a, p);
        var x = u - 1f;
        return -(a * Pow2(10f * x) * Sin((x * d - s) * TwoPi / p)) + b;
    }

    /// <summary>Eases along the spring: it swings past the target and settles in a few damped oscillations: starts fast and slows into the end. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <param name="a">The amplitude; 0 (or less than |c|) uses |c|.</param>
    /// <param name="p">The period, in the unit of <paramref name="d"/>; 0 uses 0.3 d (0.45 d for InOut).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ElasticEaseOutFull(float t, float b, float c, float d, float a, float p)
    {
        if (t == 0f) return b;
        var u = t / d;
        if (u == 1f) return b + c;
        if (p == 0f) p = d * 0.3f;
        var s = PhaseShift(c, ref a, p);
        return a * Pow2(-10f * u) * Sin((u * d - s) * TwoPi / p) + c + b;
    }

    /// <summary>Eases along the spring: it swings past the target and settles in a few damped oscillations: slow at both ends, fastest in the middle. Returns <paramref name="b"/> at t = 0 and <paramref name="b"/> + <paramref name="c"/> at t = <paramref name="d"/>, passing outside that range on the way.</summary>
    /// <param name="t">Time elapsed since the start, in the unit of <paramref name="d"/>; from 0 to <paramref name="d"/>.</param>
    /// <param name="b">The value at the start.</param>
    /// <param name="c">The change: end value minus start value.</param>
    /// <param name="d">The duration; must be above 0 (0 divides by zero).</param>
    /// <param name="a">The amplitude; 0 (or less than |c|) uses |c|.</param>
    /// <param name="p">The period, in the unit of <paramref name="d"/>; 0 uses 0.3 d (0.45 d for InOut).</param>
    /// <returns>The eased value at <paramref name="t"/>.</returns>
    public static float ElasticEaseInOutFull(float t, float b, float c, float d, float a, float p)
    {
        if (t == 0f) return b;
        var u = t / (d / 2f);
        if (u == 2f) return b + c;
        if (p == 0f) p = d * 0.45f;
        var s = PhaseShift(c, ref a, p);
        var x = u - 1f;
        if (u < 1f) return -0.5f * a * Pow2(10f * x) * Sin((x * d - s) * TwoPi / p) + b;
        return 0.5f * a * Pow2(-10f * x) * Sin((x * d - s) * TwoPi / p) + c + b;
    }

    /// <summary>An amplitude below the change is raised to it (a quarter-period shift); a larger one shifts by asin(c/a).</summary>
    private static float PhaseShift(float c, ref float a, float p)
    {
        if (a == 0f || a < MathF.Abs(c))
        {
            a = c;
            return p / 4f;
        }
        return (float)(p / TwoPi * Math.Asin(c / a));
    }

    private static float Pow2(float exponent) => (float)Math.Pow(2d, exponent);

    private static float Sin(double radians) => (float)Math.Sin(radians);
}
