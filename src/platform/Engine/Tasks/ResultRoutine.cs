namespace Engine;

/// <summary>
/// A result-bearing routine: built from a function that receives a result holder and returns a routine.
/// Running it runs that routine; afterwards <see cref="Result"/> holds what the routine set.
/// </summary>
public sealed class ResultRoutine<T> : IEnumerator
{
    private readonly Func<ResultHolder<T>, IEnumerator> factory;
    private IEnumerator? inner;

    public ResultRoutine(Func<ResultHolder<T>, IEnumerator> factory)
    {
        this.factory = factory ?? throw new ArgumentNullException(nameof(factory));
    }

    public ResultHolder<T> Holder { get; } = new();

    public T? Result => Holder.result;

    public object? Current => inner?.Current;

    public bool MoveNext()
    {
        inner ??= factory(Holder);
        return inner.MoveNext();
    }

    public void Reset() => throw new NotSupportedException();
}
