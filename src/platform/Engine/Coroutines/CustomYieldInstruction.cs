namespace Engine;

/// <summary>A wait that lasts while <see cref="keepWaiting"/> is true; checked once per frame.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    /// <summary>Read once per frame (after <c>Update</c>, also by executor routines on each resume) while yielded; return false to let the routine go on.</summary>
    public abstract bool keepWaiting { get; }

    /// <summary>Always null: the instruction yields nothing itself.</summary>
    public object? Current => null;

    /// <summary>True while the wait goes on (<see cref="keepWaiting"/>).</summary>
    public bool MoveNext() => keepWaiting;

    /// <summary>Makes the instruction ready to be waited on again; the default does nothing.</summary>
    public virtual void Reset()
    {
    }
}
