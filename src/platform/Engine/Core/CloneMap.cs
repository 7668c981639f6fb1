namespace Engine;

/// <summary>Maps objects of a template to their clones while a tree is being copied.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<Object, Object> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(Object original, Object clone) => map[original] = clone;

    /// <summary>The clone of <paramref name="original"/> when it lies inside the copied tree, otherwise the original itself.</summary>
    public T? Remap<T>(T? original) where T : Object
    {
        if (original is null) return null;
        return map.TryGetValue(original, out var c) ? (T)c : original;
    }

    /// <summary>Like <see cref="Remap{T}(T)"/> for a value of any type: an engine object inside the copied tree becomes its clone; anything else (including null) comes back unchanged.</summary>
    public object? RemapObject(object? original) =>
        original is Object o && map.TryGetValue(o, out var c) ? c : original;

    /// <summary>
    /// <paramref name="original"/> retargeted to the clone of each object it calls that lies inside the copied tree
    /// (a component's method); calls to anything else (closures, outside objects, static methods) are kept as they are.
    /// </summary>
    public TDelegate RemapDelegate<TDelegate>(TDelegate original) where TDelegate : Delegate
    {
        Delegate? result = null;
        foreach (var call in original.GetInvocationList())
        {
            var target = call.Target is Object o && map.TryGetValue(o, out var c) ? c : null;
            result = Delegate.Combine(result, target is null ? call : Delegate.CreateDelegate(typeof(TDelegate), target, call.Method));
        }
        return (TDelegate)result!;
    }
}
