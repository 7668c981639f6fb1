namespace Engine;

/// <summary>A value at a time of a clip; single-value properties (alpha) use <c>X</c>.</summary>
public readonly record struct AnimationKeyframe(float time, Vector3 value);
