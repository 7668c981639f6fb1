namespace Engine;

/// <summary>Keyframes of one property of one object; <see cref="path"/> names a child ("" is the animator's own object).</summary>
public sealed class AnimationPropertyCurve
{
    private readonly AnimationKeyframe[] keys;

    /// <summary>A curve for <paramref name="property"/> of the object at <paramref name="path"/>; the keyframes are sorted by time.</summary>
    /// <param name="property">What the curve drives.</param>
    /// <param name="keyframes">At least one key; times in seconds from the clip's start.</param>
    /// <param name="interpolation">How values move between keys.</param>
    /// <param name="path">A slash-separated path of child names under the animator's object ("" for the object itself), as <see cref="Transform.Find"/> reads it; a missing child is warned about once and skipped.</param>
    /// <exception cref="ArgumentException"><paramref name="keyframes"/> is empty.</exception>
    public AnimationPropertyCurve(AnimatedProperty property, IEnumerable<AnimationKeyframe> keyframes, CurveInterpolation interpolation = CurveInterpolation.Linear, string path = "")
    {
        keys = keyframes.OrderBy(k => k.time).ToArray();
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keyframes));
        this.property = property;
        this.interpolation = interpolation;
        this.path = path ?? "";
    }

    /// <summary>What the curve drives.</summary>
    public AnimatedProperty property { get; }

    /// <summary>How values move between keys.</summary>
    public CurveInterpolation interpolation { get; }

    /// <summary>The child path of the driven object ("" for the animator's own object).</summary>
    public string path { get; }

    /// <summary>The keys in time order.</summary>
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
