namespace Engine;

/// <summary>
/// One state machine of a controller. Layers are evaluated in order and each writes its own curves, so a later
/// layer wins on a property both drive. Any-state transitions are checked before the current state's own.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly AnimatorState[] stateArray;

    /// <summary>A layer of <paramref name="states"/> starting in <paramref name="defaultState"/> (the first state when null). Transitions are resolved to their states here.</summary>
    /// <exception cref="ArgumentException">The name is empty, there are no states, two states share a name, the default state or a transition's destination does not exist.</exception>
    public AnimatorControllerLayer(string name, IEnumerable<AnimatorState> states, string? defaultState = null, IEnumerable<AnimatorTransition>? anyStateTransitions = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.name = name;
        stateArray = states.ToArray();
        if (stateArray.Length == 0) throw new ArgumentException($"Layer '{name}' has no states.", nameof(states));
        var seen = new HashSet<string>();
        foreach (var s in stateArray)
        {
            if (!seen.Add(s.name)) throw new ArgumentException($"Layer '{name}' has two states named '{s.name}'.", nameof(states));
        }
        this.defaultState = defaultState is null ? stateArray[0] : FindState(defaultState)
            ?? throw new ArgumentException($"Layer '{name}' has no default state '{defaultState}'.", nameof(defaultState));
        this.anyStateTransitions = anyStateTransitions?.ToArray() ?? [];
        foreach (var s in stateArray)
        {
            foreach (var t in s.transitions) Resolve(t);
        }
        foreach (var t in this.anyStateTransitions) Resolve(t);
    }

    /// <summary>The layer's name.</summary>
    public string name { get; }

    /// <summary>The layer's states in the order given.</summary>
    public IReadOnlyList<AnimatorState> states => stateArray;

    /// <summary>The state the layer starts in (and returns to on <see cref="Animator.Rebind"/>).</summary>
    public AnimatorState defaultState { get; }

    /// <summary>Transitions checked from whatever state the layer is in, before that state's own; one that leads to the current state is skipped.</summary>
    public IReadOnlyList<AnimatorTransition> anyStateTransitions { get; }

    /// <summary>The state named <paramref name="stateName"/> (case-sensitive), or null.</summary>
    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in stateArray)
        {
            if (s.name == stateName) return s;
        }
        return null;
    }

    /// <summary>True when the layer has a state named <paramref name="stateName"/>.</summary>
    public bool HasState(string stateName) => FindState(stateName) is not null;

    private void Resolve(AnimatorTransition t)
    {
        t.target = FindState(t.destination)
            ?? throw new ArgumentException($"Layer '{name}' has a transition to the unknown state '{t.destination}'.");
    }
}
