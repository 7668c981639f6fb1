namespace Engine;

/// <summary>A list of callbacks a control raises (a button's click). A listener that throws is logged; the others still run.</summary>
public class UIEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>The number of listeners added (template copies count the ones they were given).</summary>
    public int listenerCount => listeners.Count;

    /// <summary>Adds <paramref name="call"/>; it runs each time the event is raised, after the listeners added before it. Adding the same delegate twice runs it twice.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="call"/> is null.</exception>
    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    /// <summary>Removes the first listener equal to <paramref name="call"/> (the same method on the same target); a lambda must be the same delegate instance that was added.</summary>
    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds <paramref name="source"/>'s listeners, retargeted into the copied tree (a template's listeners on its copy).</summary>
    internal void CopyListenersFrom(UIEvent source, CloneMap map)
    {
        foreach (var call in source.listeners) listeners.Add(map.RemapDelegate(call));
    }

    /// <summary>Calls every listener in the order added, at once, on the calling thread; a listener added or removed meanwhile takes effect from the next raise. An exception is logged and the next listener still runs.</summary>
    public void Invoke()
    {
        var n = listeners.Count;
        if (n == 0) return;
        // Listeners may add or remove listeners while being called: call a copy, from a pool so a click or a
        // slider change allocates nothing.
        var copy = System.Buffers.ArrayPool<Action>.Shared.Rent(n);
        listeners.CopyTo(copy);
        try
        {
            for (var i = 0; i < n; i++)
            {
                var l = copy[i];
                try
                {
                    l();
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
            System.Buffers.ArrayPool<Action>.Shared.Return(copy);
        }
    }
}
