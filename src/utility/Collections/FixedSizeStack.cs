namespace BriskoGames;

/// <summary>A stack that forgets its oldest entries beyond a fixed size; enumerates newest to oldest.</summary>
public class FixedSizeStack<T> : IEnumerable<T>
{
    private readonly int _limit;
    private readonly LinkedList<T> list = new();

    /// <summary>An empty stack that keeps at most <paramref name="maxSize"/> entries.</summary>
    /// <exception cref="ArgumentOutOfRangeException">When <paramref name="maxSize"/> is below 1.</exception>
    public FixedSizeStack(int maxSize)
    {
        if (maxSize < 1) throw new ArgumentOutOfRangeException(nameof(maxSize), maxSize, "A fixed-size stack holds at least one entry.");
        _limit = maxSize;
    }

    /// <summary>How many entries are held (at most the size given at construction).</summary>
    public int Count => list.Count;

    /// <summary>Puts <paramref name="value"/> on top; when the stack is full the oldest (bottom) entry is dropped first.</summary>
    public void Push(T value)
    {
        if (list.Count == _limit) list.RemoveLast();
        list.AddFirst(value);
    }

    /// <summary>Removes and returns the newest entry.</summary>
    /// <exception cref="InvalidOperationException">When the stack is empty ("The Stack is empty").</exception>
    public T Pop()
    {
        var top = Peek();
        list.RemoveFirst();
        return top;
    }

    /// <summary>The newest entry, left in place.</summary>
    /// <exception cref="InvalidOperationException">When the stack is empty ("The Stack is empty").</exception>
    public T Peek()
    {
        if (list.First is null) throw new InvalidOperationException("The Stack is empty");
        return list.First.Value;
    }

    /// <summary>Removes every entry.</summary>
    public void Clear() => list.Clear();

    /// <summary>True when any entry equals <paramref name="value"/> (default equality).</summary>
    public bool Contains(T value) => list.Count > 0 && list.Contains(value);

    /// <summary>True when the newest entry equals <paramref name="value"/>; false when empty.</summary>
    public bool IsTop(T value) => list.First is { } top && EqualityComparer<T>.Default.Equals(top.Value, value);

    /// <summary>Walks the entries newest first.</summary>
    public IEnumerator<T> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
