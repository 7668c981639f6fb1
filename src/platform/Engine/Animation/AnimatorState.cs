namespace Engine;

/// <summary>A named state of a layer: the clip it plays (or none), whether it loops, its speed and its way out.</summary>
public sealed class AnimatorState
{
    /// <summary>A state playing <paramref name="clip"/> (or nothing) at <paramref name="speed"/>, looping or not, with its outgoing <paramref name="transitions"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="name"/> is null or empty.</exception>
    public AnimatorState(string name, AnimationClip? clip, bool loop = false, float speed = 1f, IEnumerable<AnimatorTransition>? transitions = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        this.clip = clip;
        this.loop = loop;
        this.speed = speed;
        this.transitions = transitions?.ToArray() ?? [];
    }

    /// <summary>The state's name, as <see cref="Animator.Play"/> and <see cref="AnimatorStateInfo.IsName"/> take it.</summary>
    public string name { get; }

    /// <summary>The clip the state plays, or null for a state that only waits.</summary>
    public AnimationClip? clip { get; }

    /// <summary>Whether the clip repeats; a state that does not loop writes its last pose once and then holds.</summary>
    public bool loop { get; }

    /// <summary>The playback speed of this state (1 is normal), multiplied by the animator's speed.</summary>
    public float speed { get; }

    /// <summary>The state's own transitions, checked in order after the layer's any-state transitions; the first that passes is taken.</summary>
    public IReadOnlyList<AnimatorTransition> transitions { get; }

    /// <summary>Seconds of one pass; a state without a clip has length 0.</summary>
    public float length => clip?.length ?? 0f;
}
