namespace Engine;

/// <summary>A named state of a layer: the clip it plays (or none), whether it loops, its speed and its way out.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip, bool loop = false, float speed = 1f, IEnumerable<AnimatorTransition>? transitions = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.clip = clip;
        this.loop = loop;
        this.speed = speed;
        this.transitions = transitions?.ToArray() ?? [];
    }

    public string name { get; }

    public AnimationClip? clip { get; }

    public bool loop { get; }

    public float speed { get; }

    public IReadOnlyList<AnimatorTransition> transitions { get; }

    /// <summary>Seconds of one pass; a state without a clip has length 0.</summary>
    public float length => clip?.length ?? 0f;
}
