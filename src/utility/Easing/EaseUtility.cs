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

    /// <summary>The cached delegate of <see cref="EaseImplement.LinearEaseNone"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate LinearEaseNone => _linearEaseNone ??= EaseImplement.LinearEaseNone;

    /// <summary>The cached delegate of <see cref="EaseImplement.LinearEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate LinearEaseIn => _linearEaseIn ??= EaseImplement.LinearEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.LinearEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate LinearEaseOut => _linearEaseOut ??= EaseImplement.LinearEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.LinearEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate LinearEaseInOut => _linearEaseInOut ??= EaseImplement.LinearEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuadEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuadEaseIn => _quadEaseIn ??= EaseImplement.QuadEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuadEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuadEaseOut => _quadEaseOut ??= EaseImplement.QuadEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuadEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuadEaseInOut => _quadEaseInOut ??= EaseImplement.QuadEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.CubicEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CubicEaseIn => _cubicEaseIn ??= EaseImplement.CubicEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.CubicEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CubicEaseOut => _cubicEaseOut ??= EaseImplement.CubicEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.CubicEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CubicEaseInOut => _cubicEaseInOut ??= EaseImplement.CubicEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuartEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuartEaseIn => _quartEaseIn ??= EaseImplement.QuartEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuartEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuartEaseOut => _quartEaseOut ??= EaseImplement.QuartEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuartEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuartEaseInOut => _quartEaseInOut ??= EaseImplement.QuartEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuintEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuintEaseIn => _quintEaseIn ??= EaseImplement.QuintEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuintEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuintEaseOut => _quintEaseOut ??= EaseImplement.QuintEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.QuintEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate QuintEaseInOut => _quintEaseInOut ??= EaseImplement.QuintEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.StrongEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate StrongEaseIn => _strongEaseIn ??= EaseImplement.StrongEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.StrongEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate StrongEaseOut => _strongEaseOut ??= EaseImplement.StrongEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.StrongEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate StrongEaseInOut => _strongEaseInOut ??= EaseImplement.StrongEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.SineEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate SineEaseIn => _sineEaseIn ??= EaseImplement.SineEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.SineEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate SineEaseOut => _sineEaseOut ??= EaseImplement.SineEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.SineEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate SineEaseInOut => _sineEaseInOut ??= EaseImplement.SineEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.ExpoEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ExpoEaseIn => _expoEaseIn ??= EaseImplement.ExpoEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.ExpoEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ExpoEaseOut => _expoEaseOut ??= EaseImplement.ExpoEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.ExpoEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ExpoEaseInOut => _expoEaseInOut ??= EaseImplement.ExpoEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.CircleEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CircleEaseIn => _circleEaseIn ??= EaseImplement.CircleEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.CircleEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CircleEaseOut => _circleEaseOut ??= EaseImplement.CircleEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.CircleEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate CircleEaseInOut => _circleEaseInOut ??= EaseImplement.CircleEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.ElasticEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ElasticEaseIn => _elasticEaseIn ??= EaseImplement.ElasticEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.ElasticEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ElasticEaseOut => _elasticEaseOut ??= EaseImplement.ElasticEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.ElasticEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate ElasticEaseInOut => _elasticEaseInOut ??= EaseImplement.ElasticEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.BackEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate BackEaseIn => _backEaseIn ??= EaseImplement.BackEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.BackEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate BackEaseOut => _backEaseOut ??= EaseImplement.BackEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.BackEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate BackEaseInOut => _backEaseInOut ??= EaseImplement.BackEaseInOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.BounceEaseIn"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate BounceEaseIn => _bounceEaseIn ??= EaseImplement.BounceEaseIn;

    /// <summary>The cached delegate of <see cref="EaseImplement.BounceEaseOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
    public static EaseDelegate BounceEaseOut => _bounceEaseOut ??= EaseImplement.BounceEaseOut;

    /// <summary>The cached delegate of <see cref="EaseImplement.BounceEaseInOut"/> (made on first read, then reused, so reading it allocates nothing).</summary>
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

    /// <summary>Eases each component from <paramref name="from"/> to <paramref name="to"/> by the style; <paramref name="t"/> is the normalised time 0 to 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="easeStyle"/> is not a defined style.</exception>
    public static Vector2 EasedLerp(Vector2 from, Vector2 to, float t, EaseStyle easeStyle)
    {
        var ease = Require(easeStyle);
        return new Vector2(ease(t, from.X, to.X - from.X, 1f), ease(t, from.Y, to.Y - from.Y, 1f));
    }

    /// <summary>Eases by a curve authored over 0..1: the curve's value 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>; values outside 0..1 overshoot.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="curve"/> is null.</exception>
    public static Vector2 EasedLerp(Vector2 from, Vector2 to, float t, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        return from + (to - from) * curve.Evaluate(t);
    }

    /// <summary>Eases each component from <paramref name="from"/> to <paramref name="to"/> by the style; <paramref name="t"/> is the normalised time 0 to 1.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="easeStyle"/> is not a defined style.</exception>
    public static Vector3 EasedLerp(Vector3 from, Vector3 to, float t, EaseStyle easeStyle)
    {
        var ease = Require(easeStyle);
        return new Vector3(
            ease(t, from.X, to.X - from.X, 1f),
            ease(t, from.Y, to.Y - from.Y, 1f),
            ease(t, from.Z, to.Z - from.Z, 1f));
    }

    /// <summary>Eases by a curve authored over 0..1: the curve's value 0 gives <paramref name="from"/>, 1 gives <paramref name="to"/>.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="curve"/> is null.</exception>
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

    /// <summary>
    /// The <see cref="Vector3"/> form of the float <c>To</c>: a tween routine, not yet started (run it with <c>StartCoroutine</c>). Every frame it reports the eased value for the elapsed scaled time (<c>Time.deltaTime</c>, so it stops under a time scale of 0);
    /// the first report is at once with <paramref name="start"/>, the last exactly <paramref name="end"/>, then <paramref name="OnComplete"/> runs. A duration of 0 or less reports <paramref name="end"/> at once.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="ease"/> is not a defined style (thrown when the routine first runs).</exception>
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
