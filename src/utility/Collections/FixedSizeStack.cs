namespace BriskoGames;

/// <summary>A stack that forgets its oldest entries beyond a fixed size; enumerates newest to oldest.</summary>
public class FixedSizeStack<T> : IEnumerable<T>
{
    private readonly int _limit;
    private readonly LinkedList<T> list = new();

    public FixedSizeStack(int maxSize)
    {
        if (maxSize < 1) throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize, "A fixed-size stack holds at least one entry.");
        _limit = maxSize;
    }

    public int Count => list.Count;

    public void Push(T value)
    {
        if (list.Count == _limit) list.RemoveLast();
        list.AddFirst(value);
    }

    public T Pop()
    {
        var top = Peek();
        list.RemoveFirst();
        return top;
    }

    public T Peek()
    {
        if (list.First is null) throw new InvalidOperationException("The Stack is empty");
        return list.First.Value;
    }

    public void Clear() => list.Clear();

    public bool Contains(T value) => list.Count > 0 && list.Contains(value);

    public bool IsTop(T value) => list.First is { } top && EqualityComparer<T>.Default.Equals(top.Value, value);

    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
