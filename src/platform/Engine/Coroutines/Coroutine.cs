namespace Engine;

/// <summary>A running routine of a behaviour. Yielding it from another coroutine waits until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind waitKind;
    internal double waitUntil;
    internal object? waitObject;
    // Every routine that yielded this one; all of them resume when it ends.
    internal List<Coroutine>? waiters;
    internal int lastResumedFrame = -1;
    // Started through MonoBehaviour.RunCoroutine: no caller holds this handle, so the scheduler reuses it once it ends.
    internal bool pooled;

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        stack.Push(root);
    }

    /// <summary>The behaviour that started the coroutine; deactivating or destroying its object stops the coroutine.</summary>
    public MonoBehaviour Owner { get; private set; }

    /// <summary>The enumerator passed to <see cref="MonoBehaviour.StartCoroutine"/>.</summary>
    public IEnumerator Root { get; private set; }

    /// <summary>Makes an ended pooled handle a fresh coroutine of <paramref name="owner"/> running <paramref name="root"/>.</summary>
    internal void Reuse(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        IsDone = false;
        waitKind = WaitKind.NextFrame;
        waitUntil = 0;
        waitObject = null;
        waiters = null;
        stack.Clear();
        stack.Push(root);
    }

    /// <summary>True once the routine ended, threw, or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal static Coroutine Finished(MonoBehaviour owner) =>
        new(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true };
}

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    Custom,
    Coroutine,
    AsyncOperation,
    EndOfFrame,
    FixedUpdate,
}
