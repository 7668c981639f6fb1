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

    internal Coroutine(MonoBehaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        stack.Push(root);
    }

    /// <summary>The behaviour that started the coroutine; deactivating or destroying its object stops the coroutine.</summary>
    public MonoBehaviour Owner { get; }

    /// <summary>The enumerator passed to <see cref="MonoBehaviour.StartCoroutine"/>.</summary>
    public IEnumerator Root { get; }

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
