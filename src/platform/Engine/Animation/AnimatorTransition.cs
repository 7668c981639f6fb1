namespace Engine;

/// <summary>
/// A switch to another state when all conditions hold and, with <see cref="hasExitTime"/>, once the current
/// state's normalised time reached <see cref="exitTime"/>. Switches are immediate (no blending). Triggers
/// used by the conditions are consumed when the transition is taken.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string destination, IEnumerable<AnimatorCondition>? conditions = null, bool hasExitTime = false, float exitTime = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(destination);
        this.destination = destination;
        this.conditions = conditions?.ToArray() ?? [];
        this.hasExitTime = hasExitTime;
        this.exitTime = exitTime;
    }

    public string destination { get; }

    public IReadOnlyList<AnimatorCondition> conditions { get; }

    public bool hasExitTime { get; }

    public float exitTime { get; }

    /// <summary>Resolved by the controller when it is built.</summary>
    internal AnimatorState? target;
}
