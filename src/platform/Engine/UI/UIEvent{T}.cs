namespace Engine;

/// <summary>A list of callbacks that receive a value (a slider's new value). A listener that throws is logged; the others still run.</summary>
public class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>The number of listeners added.</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds <paramref name="call"/>; it runs with the value each time the event is raised, after the listeners added before it.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="call"/> is null.</exception>
    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    /// <summary>Removes the first listener equal to <paramref name="call"/> (the same method on the same target).</summary>
    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds <paramref name="source"/>'s listeners, retargeted into the copied tree (a template's listeners on its copy).</summary>
    internal void CopyListenersFrom(UIEvent<T> source, CloneMap map)
    {
        foreach (var call in source.listeners) listeners.Add(map.RemapDelegate(call));
    }

    /// <summary>Calls every listener with <paramref name="value"/> in the order added, at once, on the calling thread; an exception is logged and the next listener still runs.</summary>
    public void Invoke(T value)
    {
        var n = listeners.Count;
        if (n == 0) return;
        // Listeners may add or remove listeners while being called: call a copy, from a pool so a click or a
        // slider change allocates nothing.
        var copy = System.Buffers.ArrayPool<Action<T>>.Shared.Rent(n);
        listeners.CopyTo(copy);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var l = copy[i];
                try
                {
                    l(value);
                }
                catch (Exception e)
                {
                    Debug.LogException(e);
                }
            }
        }
        finally
        {
            System.Array.Clear(copy, 0, n);
            System.Buffers.ArrayPool<Action<T>>.Shared.Return(copy);
        }
    }
}
