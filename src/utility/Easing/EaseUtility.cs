/// <summary>
/// The easing curves as cached delegates, chosen by <see cref="EaseStyle"/>, plus eased interpolation and simple
/// value tweens. Each delegate is made on first request and reused, so choosing a curve allocates nothing afterwards.
/// </summary>
public static class EaseUtility
{
    private static EaseDelegate? _linearEaseNone;
    private static EaseDelegate? _linearEaseIn;
    private static EaseDelegate? _linearEaseOut;
    private static EaseDelegate? _linearEaseInOut;
    private static EaseDelegate? _quadEaseIn;
    private static EaseDelegate? _quadEaseOut;
    private static EaseDelegate? _quadEaseInOut;
    private static EaseDelegate? _cubicEaseIn;
    private static EaseDelegate? _cubicEaseOut;
    private static EaseDelegate? _cubicEaseInOut;
    private static EaseDelegate? _quartEaseIn;
    private static EaseDelegate? _quartEaseOut;
    private static EaseDelegate? _quartEaseInOut;
    private static EaseDelegate? _quintEaseIn;
    private static EaseDelegate? _quintEaseOut;
    private static EaseDelegate? _quintEaseInOut;
    private static EaseDelegate? _strongEaseIn;
    private static EaseDelegate? _strongEaseOut;
    private static EaseDelegate? _strongEaseInOut;
    private static EaseDelegate? _sineEaseIn;
    private static EaseDelegate? _sineEaseOut;
    private static EaseDelegate? _sineEaseInOut;
    private static EaseDelegate? _expoEaseIn;
    private static EaseDelegate? _expoEaseOut;
    private static EaseDelegate? _expoEaseInOut;
    private static EaseDelegate? _circleEaseIn;
    private static EaseDelegate? _circleEaseOut;
    private static EaseDelegate? _circleEaseInOut;
    private static EaseDelegate? _elasticEaseIn;
    private static EaseDelegate? _elasticEaseOut;
    private static EaseDelegate? _elasticEaseInOut;
    private static EaseDelegate? _backEaseIn;
    private static EaseDelegate? _backEaseOut;
    private static EaseDelegate? _backEaseInOut;
    private static EaseDelegate? _bounceEaseIn;
    private static EaseDelegate? _bounceEaseOut;
    private static EaseDelegate? _bounceEaseInOut;

    public static EaseDelegate LinearEaseNone => _linearEaseNone ??= EaseImplement.LinearEaseNone;

    public static EaseDelegate LinearEaseIn => _linearEaseIn ??= EaseImplement.LinearEaseIn;

    public static EaseDelegate LinearEaseOut => _linearEaseOut ??= EaseImplement.LinearEaseOut;

    public static EaseDelegate LinearEaseInOut => _linearEaseInOut ??= EaseImplement.LinearEaseInOut;

    public static EaseDelegate QuadEaseIn => _quadEaseIn ??= EaseImplement.QuadEaseIn;

    public static EaseDelegate QuadEaseOut => _quadEaseOut ??= EaseImplement.QuadEaseOut;

    public static EaseDelegate QuadEaseInOut => _quadEaseInOut ??= EaseImplement.QuadEaseInOut;

    public static EaseDelegate CubicEaseIn => _cubicEaseIn ??= EaseImplement.CubicEaseIn;

    public static EaseDelegate CubicEaseOut => _cubicEaseOut ??= EaseImplement.CubicEaseOut;

    public static EaseDelegate CubicEaseInOut => _cubicEaseInOut ??= EaseImplement.CubicEaseInOut;

    public static EaseDelegate QuartEaseIn => _quartEaseIn ??= EaseImplement.QuartEaseIn;

    public static EaseDelegate QuartEaseOut => _quartEaseOut ??= EaseImplement.QuartEaseOut;

    public static EaseDelegate QuartEaseInOut => _quartEaseInOut ??= EaseImplement.QuartEaseInOut;

    public static EaseDelegate QuintEaseIn => _quintEaseIn ??= EaseImplement.QuintEaseIn;

    public static EaseDelegate QuintEaseOut => _quintEaseOut ??= EaseImplement.QuintEaseOut;

    public static EaseDelegate QuintEaseInOut => _quintEaseInOut ??= EaseImplement.QuintEaseInOut;

    public static EaseDelegate StrongEaseIn => _strongEaseIn ??= EaseImplement.StrongEaseIn;

    public static EaseDelegate StrongEaseOut => _strongEaseOut ??= EaseImplement.StrongEaseOut;

    public static EaseDelegate StrongEaseInOut => _strongEaseInOut ??= EaseImplement.StrongEaseInOut;

    public static EaseDelegate SineEaseIn => _sineEaseIn ??= EaseImplement.SineEaseIn;

    public static EaseDelegate SineEaseOut => _sineEaseOut ??= EaseImplement.SineEaseOut;

    public static EaseDelegate SineEaseInOut => _sineEaseInOut ??= EaseImplement.SineEaseInOut;

    public static EaseDelegate ExpoEaseIn => _expoEaseIn ??= EaseImplement.ExpoEaseIn;

    public static EaseDelegate ExpoEaseOut => _expoEaseOut ??= EaseImplement.ExpoEaseOut;

    public static EaseDelegate ExpoEaseInOut => _expoEaseInOut ??= EaseImplement.ExpoEaseInOut;

    public static EaseDelegate CircleEaseIn => _circleEaseIn ??= EaseImplement.CircleEaseIn;

    public static EaseDelegate CircleEaseOut => _circleEaseOut ??= EaseImplement.CircleEaseOut;

    public static EaseDelegate CircleEaseInOut => _circleEaseInOut ??= EaseImplement.CircleEaseInOut;

    public static EaseDelegate ElasticEaseIn => _elasticEaseIn ??= EaseImplement.ElasticEaseIn;

    public static EaseDelegate ElasticEaseOut => _elasticEaseOut ??= EaseImplement.ElasticEaseOut;

    public static EaseDelegate ElasticEaseInOut => _elasticEaseInOut ??= EaseImplement.ElasticEaseInOut;

    public static EaseDelegate BackEaseIn => _backEaseIn ??= EaseImplement.BackEaseIn;

    public static EaseDelegate BackEaseOut => _backEaseOut ??= EaseImplement.BackEaseOut;

    public static EaseDelegate BackEaseInOut => _backEaseInOut ??= EaseImplement.BackEaseInOut;

    public static EaseDelegate BounceEaseIn => _bounceEaseIn ??= EaseImplement.BounceEaseIn;

    public static EaseDelegate BounceEaseOut => _bounceEaseOut ??= EaseImplement.BounceEaseOut;

    public static EaseDelegate BounceEaseInOut => _bounceEaseInOut ??= EaseImplement.BounceEaseInOut;

    /// <summary>The curve for a style; null for a value outside the enum.</summary>
    public static EaseDelegate? Get(EaseStyle style) =>
        style switch
        {
            EaseStyle.Linear => LinearEaseNone,
            EaseStyle.LinearEaseIn => LinearEaseIn,
            EaseStyle.LinearEaseOut => LinearEaseOut,
            EaseStyle.LinearEaseInOut => LinearEaseInOut,
            EaseStyle.QuadEaseIn => QuadEaseIn,
            EaseStyle.QuadEaseInOut => QuadEaseInOut,
            EaseStyle.QuadEaseOut => QuadEaseOut,
            EaseStyle.BounceEaseIn => BounceEaseIn,
            EaseStyle.BounceEaseOut => BounceEaseOut,
            EaseStyle.BounceEaseInOut => BounceEaseInOut,
            EaseStyle.CircleEaseIn => CircleEaseIn,
            EaseStyle.CircleEaseOut => CircleEaseOut,
            EaseStyle.CircleEaseInOut => CircleEaseInOut,
            EaseStyle.CubicEaseIn => CubicEaseIn,
            EaseStyle.CubicEaseOut => CubicEaseOut,
            EaseStyle.CubicEaseInOut => CubicEaseInOut,
            EaseStyle.ElasticEaseIn => ElasticEaseIn,
            EaseStyle.ElasticEaseOut => ElasticEaseOut,
            EaseStyle.ElasticEaseInOut => ElasticEaseInOut,
            EaseStyle.ExpoEaseIn => ExpoEaseIn,
            EaseStyle.ExpoEaseOut => ExpoEaseOut,
            EaseStyle.ExpoEaseInOut => ExpoEaseInOut,
            EaseStyle.BackEaseIn => BackEaseIn,
            EaseStyle.BackEaseOut => BackEaseOut,
            EaseStyle.BackEaseInOut => BackEaseInOut,
            EaseStyle.QuartEaseIn => QuartEaseIn,
            EaseStyle.QuartEaseOut => QuartEaseOut,
            EaseStyle.QuartEaseInOut => QuartEaseInOut,
            EaseStyle.QuintEaseIn => QuintEaseIn,
            EaseStyle.QuintEaseOut => QuintEaseOut,
            EaseStyle.QuintEaseInOut => QuintEaseInOut,
            EaseStyle.SineEaseIn => SineEaseIn,
            EaseStyle.SineEaseOut => SineEaseOut,
            EaseStyle.SineEaseInOut => SineEaseInOut,
            EaseStyle.StrongEaseIn => StrongEaseIn,
            EaseStyle.StrongEaseOut => StrongEaseOut,
            EaseStyle.StrongEaseInOut => StrongEaseInOut,
            _ => null,
        };

    /// <summary>Eases from <paramref name="from"/> to <paramref name="to"/>; <paramref name="t"/> is the normalised time 0 to 1.</summary>
    public static float EasedLerp(float from, float to, float t, EaseStyle easeStyle) => Require(easeStyle)(t, from, to - from, 1f);

    /// <summary>Eases by a curve authored over 0..1: the curve's value 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>.</summary>
    public static float EasedLerp(float from, float to, float t, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return (to - from) * curve.Evaluate(t) + from;
    }

    public static Vector2 EasedLerp(Vector2 from, Vector2 to, float t, EaseStyle easeStyle)
    {
        var ease = Require(easeStyle);
        return new Vector2(ease(t, from.X, to.X - from.X, 1f), ease(t, from.Y, to.Y - from.Y, 1f));
    }

    public static Vector2 EasedLerp(Vector2 from, Vector2 to, float t, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return from + (to - from) * curve.Evaluate(t);
    }

    public static Vector3 EasedLerp(Vector3 from, Vector3 to, float t, EaseStyle easeStyle)
    {
        var ease = Require(easeStyle);
        return new Vector3(
            ease(t, from.X, to.X - from.X, 1f),
            ease(t, from.Y, to.Y - from.Y, 1f),
            ease(t, from.Z, to.Z - from.Z, 1f));
    }

    public static Vector3 EasedLerp(Vector3 from, Vector3 to, float t, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return from + (to - from) * curve.Evaluate(t);
    }

    /// <summary>A delegate that returns the curve's value at t; start, change and duration are ignored.</summary>
    public static EaseDelegate FromAnimationCurve(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return (t, _, _, _) => curve.Evaluate(t);
    }

    /// <summary>A delegate that scales the curve between start and end; its third argument is the end value, not the change.</summary>
    public static EaseDelegate FromVerticalScalingAnimationCurve(AnimationCurve curve) => FromScalingAnimationCurve(curve);

    /// <summary>A delegate that scales the curve between start and end; its third argument is the end value, not the change.</summary>
    public static EaseDelegate FromScalingAnimationCurve(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return (t, b, end, d) => d <= 0f ? end : (end - b) * curve.Evaluate(t / d) + b;
    }

    /// <summary>A cubic Bézier over the normalised time with control values p0..p3, scaled by the change.</summary>
    public static EaseDelegate CubicBezier(float p0, float p1, float p2, float p3) =>
        (t, b, c, d) =>
        {
            var u = t / d;
            var v = 1f - u;
            return (v * v * v * p0 + 3f * v * v * u * p1 + 3f * v * u * u * p2 + u * u * u * p3) * c + b;
        };

    /// <summary>
    /// A tween routine, not yet started: every frame it reports the eased value for the elapsed scaled time,
    /// the first report at once with the start value, and when the duration is reached it reports exactly
    /// <paramref name="end"/> and completes.
    /// </summary>
    public static IEnumerator To(float start, float end, float dur, EaseStyle ease, Action<float>? OnUpdate, Action? OnComplete) =>
        TweenFloat(start, end, dur, Require(ease), OnUpdate, OnComplete);

    public static IEnumerator To(Vector3 start, Vector3 end, float dur, EaseStyle ease, Action<Vector3>? OnUpdate, Action? OnComplete) =>
        TweenVector(start, end, dur, Require(ease), OnUpdate, OnComplete);

    private static IEnumerator TweenFloat(float start, float end, float dur, EaseDelegate curve, Action<float>? onUpdate, Action? onComplete)
    {
        var t = 0f;
        while (t < dur)
        {
            onUpdate?.Invoke(curve(t / dur, start, end - start, 1f));
            yield return null;
            t += Time.deltaTime;
        }
        onUpdate?.Invoke(end);
        onComplete?.Invoke();
    }

    private static IEnumerator TweenVector(Vector3 start, Vector3 end, float dur, EaseDelegate curve, Action<Vector3>? onUpdate, Action? onComplete)
    {
        var t = 0f;
        var change = end - start;
        while (t < dur)
        {
            var u = t / dur;
            onUpdate?.Invoke(new Vector3(curve(u, start.X, change.X, 1f), curve(u, start.Y, change.Y, 1f), curve(u, start.Z, change.Z, 1f)));
            yield return null;
            t += Time.deltaTime;
        }
        onUpdate?.Invoke(end);
        onComplete?.Invoke();
    }

    // An unknown style cannot produce a value; failing here names the style instead of a bare null call.
    private static EaseDelegate Require(EaseStyle style) =>
        Get(style) ?? throw new ArgumentOutOfRangeException(nameof(style), style, "Unknown ease style.");
}
