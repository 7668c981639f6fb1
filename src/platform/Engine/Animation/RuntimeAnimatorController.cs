namespace Engine;

/// <summary>
/// Animation state machines as data: parameters and layers of states. Shared by every animator that uses it;
/// each <see cref="Animator"/> keeps its own parameter values and current states.
/// </summary>
public sealed class RuntimeAnimatorController : ScriptableObject
{
    private AnimatorControllerParameter[] parameterArray = [];
    private AnimatorControllerLayer[] layerArray = [];
    private AnimationClip[] clipArray = [];
    private Dictionary<string, int> parameterIndex = new();

    /// <summary>The parameters every animator of this controller keeps its own values of.</summary>
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterArray;

    /// <summary>The layers, evaluated in order each frame.</summary>
    public IReadOnlyList<AnimatorControllerLayer> layers => layerArray;

    /// <summary>Every distinct clip the states play, in the order first used.</summary>
    public AnimationClip[] animationClips => clipArray;

    /// <summary>Builds a controller from parameters and layers, checking that every condition names an existing parameter.</summary>
    /// <exception cref="ArgumentException">There are no layers, two parameters share a name, or a condition names an unknown parameter.</exception>
    public static RuntimeAnimatorController Create(string name, IEnumerable<AnimatorControllerParameter> parameters, IEnumerable<AnimatorControllerLayer> layers)
    {
        var c = CreateInstance<RuntimeAnimatorController>();
        c.name = name;
        c.parameterArray = parameters.ToArray();
        c.layerArray = layers.ToArray();
        if (c.layerArray.Length == 0) throw new ArgumentException($"Controller '{name}' has no layers.", nameof(layers));
        c.parameterIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < c.parameterArray.Length; i++)
        {
            if (!c.parameterIndex.TryAdd(c.parameterArray[i].name, i))
                throw new ArgumentException($"Controller '{name}' has two parameters named '{c.parameterArray[i].name}'.", nameof(parameters));
        }
        foreach (var layer in c.layerArray)
        {
            foreach (var s in layer.states)
            {
                foreach (var t in s.transitions) c.CheckConditions(t);
            }
            foreach (var t in layer.anyStateTransitions) c.CheckConditions(t);
        }
        c.clipArray = c.layerArray.SelectMany(l => l.states).Select(s => s.clip).OfType<AnimationClip>().Distinct().ToArray();
        return c;
    }

    internal int IndexOfParameter(string parameterName) =>
        parameterName is not null && parameterIndex.TryGetValue(parameterName, out var i) ? i : -1;

    private void CheckConditions(AnimatorTransition t)
    {
        foreach (var cond in t.conditions)
        {
            if (IndexOfParameter(cond.parameter) < 0)
                throw new ArgumentException($"Controller '{name}' has a condition on the unknown parameter '{cond.parameter}'.");
        }
    }
}
