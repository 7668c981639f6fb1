/*
 * Turns the linear progress of a tween loop into eased progress with closed formulas and no stored
 * state. Tween.Render calls it for each value it writes, after flipping the time of a backward
 * yoyo pass, so that pass retraces the same curve. The result goes unclamped to Apply, which lets
 * overshoot reach the animated value.
 */
namespace Engine;

/// <summary>Evaluates an <see cref="Ease"/> at a normalised time in [0, 1].</summary>
public static class EaseCurves
{
    /// <summary>Overshoot of the Back curves (about 10 % past the end).</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress at <paramref name="t"/>: 0 at or below 0, 1 at or above 1, and the curve of <paramref name="ease"/> between (below 0 or above 1 for Back and Elastic).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The exponential and elastic formulas miss their ends slightly (InExpo gives 2^-10, about
        // 0.001, at 0), so these two guards make the ends exact.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at t = 0.5, so the value does not jump where the branch
            // changes.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }
            case Ease.InOutCubic:
                {
                    if (t < 0.5f) return 4f * t * t * t;
                    // u runs from 1 at half time to 0 at the end: t = 0.75 gives u = 0.5 and a
                    // result of 0.9375.
                    var u = -2f * t + 2f;
                    return 1f - u * u * u / 2f;
                }
            case Ease.InExpo: return MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack:
                {
                    // u runs from -1 to 0; the result peaks near t = 0.58 at about 1.1.
                    var u = t - 1f;
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case Ease.InOutBack:
                {
                    const float c = BackOvershoot * 1.525f;
                    if (t < 0.5f) return 2f * t * 2f * t * ((c + 1f) * 2f * t - c) / 2f;
                    var u = 2f * t - 2f;
                    return (u * u * ((c + 1f) * u + c) + 2f) / 2f;
                }
            case Ease.InElastic:
                return -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * (2f * MathF.PI / 3f));
            case Ease.OutElastic:
                // The sine repeats every 0.3 of t; the offset 0.75 makes it -1 at t = 0,
                // cancelling the added 1.
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            case Ease.InOutElastic:
                {
                    const float c = 2f * MathF.PI / 4.5f;
                    return t < 0.5f
                        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * c)) / 2f
                        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * c) / 2f + 1f;
                }
            // An undefined enum value plays linearly instead of throwing.
            default: return t;
        }
    }
}
