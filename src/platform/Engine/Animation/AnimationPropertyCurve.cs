namespace Engine;

/// <summary>Keyframes of one property of one object; <see cref="path"/> names a child ("" is the animator's own object).</summary>
public sealed class AnimationPropertyCurve
{
    private readonly AnimationKeyframe[] keys;

    public AnimationPropertyCurve(AnimatedProperty property, IEnumerable<AnimationKeyframe> keyframes, CurveInterpolation interpolation = CurveInterpolation.Linear, string path = "")
    {
        keys = keyframes.OrderBy(k => k.time).ToArray();
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keyframes));
        this.property = property;
        this.interpolation = interpolation;
        this.path = path ?? "";
    }

    public AnimatedProperty property { get; }

    public CurveInterpolation interpolation { get; }

    public string path { get; }

    public IReadOnlyList<AnimationKeyframe> keyframes => keys;

    /// <summary>The value at <paramref name="time"/>; before the first key and after the last the end keys hold.</summary>
    public Vector3 Sample(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        var last = keys.Length - 1;
        if (time >= keys[last].time) return keys[last].value;
        var i = 1;
        while (keys[i].time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.time - a.time;
        var t = span > 0f ? (time - a.time) / span : 1f;
        if (interpolation == CurveInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return Vector3.Lerp(a.value, b.value, t);
    }
}
