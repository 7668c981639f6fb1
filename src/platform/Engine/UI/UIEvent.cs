namespace Engine;

/// <summary>A list of callbacks a control raises (a button's click). A listener that throws is logged; the others still run.</summary>
public class UIEvent
{
    private readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Adds <paramref name="source"/>'s listeners, retargeted into the copied tree (a template's listeners on its copy).</summary>
    internal void CopyListenersFrom(UIEvent source, CloneMap map)
    {
        foreach (var call in source.listeners) listeners.Add(map.RemapDelegate(call));
    }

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
