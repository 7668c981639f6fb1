namespace BriskoGames;

/// <summary>
/// The bookkeeping both scene pools stand on: idle copies wait inactive under the pool root, first in first out,
/// and the handed-out ones are remembered so they can all be taken back.
/// </summary>
internal sealed class PoolCore<T> where T : Object
{
    private readonly Queue<T> idle = new();
    private readonly HashSet<T> handedOut = new();
    private readonly Func<T, GameObject> objectOf;

    public PoolCore(Func<T, GameObject> objectOf) => this.objectOf = objectOf;

    /// <summary>Where idle copies wait.</summary>
    public Transform? Root { get; private set; }

    public int IdleCount => idle.Count;

    /// <summary>Makes the pool root <paramref name="rootName"/> under <paramref name="owner"/> and parks <paramref name="size"/> fresh copies there.</summary>
    public void Open(Transform owner, string rootName, bool stayTransform, int size, Func<T> make)
    {
        var root = new GameObject(rootName);
        root.transform.SetParent(owner, stayTransform);
        Root = root.transform;
        for (var i = 0; i < size; i++) AddIdle(make());
    }

    /// <summary>Parks a fresh copy as idle.</summary>
    public void AddIdle(T item)
    {
        idle.Enqueue(item);
        Park(item);
    }

    /// <summary>The oldest idle copy; idle copies destroyed by someone else are skipped rather than handed out.</summary>
    public T? TakeIdle()
    {
        while (idle.Count > 0)
        {
            var item = idle.Dequeue();
            if (Object.IsAlive(item)) return item;
        }
        return null;
    }

    public void MarkHandedOut(T item) => handedOut.Add(item);

    /// <summary>Takes a copy back; false (and nothing changes) when it is destroyed or already idle, so it is never queued twice.</summary>
    public bool Recover(T item)
    {
        if (!Object.IsAlive(item) || idle.Contains(item)) return false;
        AddIdle(item);
        handedOut.Remove(item);
        return true;
    }

    /// <summary>Takes back every handed-out copy; one destroyed while handed out is reported and dropped.</summary>
    public void RecoverAll()
    {
        foreach (var item in handedOut)
        {
            if (Object.IsAlive(item))
            {
                AddIdle(item);
            }
            else
            {
                Debug.LogWarning(string.Format("{0} 池內物件發生未回收就被刪除的情況", Root is null ? null : Root.name));
            }
        }
        handedOut.Clear();
    }

    private void Park(T item)
    {
        var go = objectOf(item);
        go.SetActive(false);
        go.transform.SetParent(Root);
    }
}
