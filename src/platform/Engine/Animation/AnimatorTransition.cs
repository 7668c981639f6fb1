namespace Engine;

/// <summary>
/// A switch to another state when all conditions hold and, with <see cref="hasExitTime"/>, once the current
/// state's normalised time reached <see cref="exitTime"/>. Switches are immediate (no blending). Triggers
/// used by the conditions are consumed when the transition is taken.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A transition to the state named <paramref name="destination"/>; it needs conditions, an exit time, or both (one with neither is never taken).</summary>
    /// <param name="destination">The target state's name, in the same layer.</param>
    /// <param name="conditions">Tests that must all pass.</param>
    /// <param name="hasExitTime">Whether the transition also waits for <paramref name="exitTime"/>.</param>
    /// <param name="exitTime">The current state's normalised time (1 = end of one pass) from which the transition may be taken.</param>
    /// <exception cref="ArgumentException"><paramref name="destination"/> is null or empty.</exception>
    public AnimatorTransition(string destination, IEnumerable<AnimatorCondition>? conditions = null, bool hasExitTime = false, float exitTime = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        this.destination = destination;
        this.conditions = conditions?.ToArray() ?? [];
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
    }

    /// <summary>The name of the target state.</summary>
    public string destination { get; }

    /// <summary>The tests that must all pass.</summary>
    public IReadOnlyList<AnimatorCondition> conditions { get; }

    /// <summary>Whether the transition waits for <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; }

    /// <summary>The normalised time of the current state from which the transition may be taken (1 by default: the end of one pass).</summary>
    public float exitTime { get; }

    /// <summary>Resolved by the controller when it is built.</summary>
    internal AnimatorState? target;
}
