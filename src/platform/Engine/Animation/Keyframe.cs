namespace Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes entering and leaving it.</summary>
[Serializable]
public struct Keyframe
{
    /// <summary>The key's time, in seconds (or the curve's own unit).</summary>
    public float time;
    /// <summary>The curve's value at <see cref="time"/>.</summary>
    public float value;
    /// <summary>The slope arriving at the key, in value per time unit.</summary>
    public float inTangent;
    /// <summary>The slope leaving the key, in value per time unit.</summary>
    public float outTangent;

    /// <summary>A key with flat tangents (slope 0 on both sides).</summary>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>A key with the given slopes arriving and leaving.</summary>
    public Keyframe(float time, float value, float inTangent, float outTangent)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
