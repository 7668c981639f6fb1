namespace Engine;

/// <summary>
/// A result-bearing routine: built from a function that receives a result holder and returns a routine.
/// Running it runs that routine; afterwards <see cref="Result"/> holds what the routine set.
/// </summary>
public sealed class ResultRoutine<T> : IEnumerator
{
    private readonly Func<ResultHolder<T>, IEnumerator> factory;
    private IEnumerator? inner;

    /// <summary>A routine whose body <paramref name="factory"/> builds on first step, handing it <see cref="Holder"/> to put the result in.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="factory"/> is null.</exception>
    public ResultRoutine(Func<ResultHolder<T>, IEnumerator> factory)
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    /// <summary>The holder the routine writes its result into.</summary>
    public ResultHolder<T> Holder { get; } = new();

    /// <summary>The result set so far (default until the routine sets it; read it after the routine ended).</summary>
    public T? Result => Holder.result;

    /// <summary>What the inner routine yielded last (null before the first step).</summary>
    public object? Current => inner?.Current;

    /// <summary>Runs the inner routine to its next yield, building it on the first call; false once it ended.</summary>
    public bool MoveNext()
    {
        inner ??= factory(Holder);
        return inner.MoveNext();
    }

    /// <summary>Not supported: routines cannot restart.</summary>
    /// <exception cref="NotSupportedException">Always.</exception>
    public void Reset() => throw new NotSupportedException();
}
