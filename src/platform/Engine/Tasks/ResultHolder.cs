namespace Engine;

/// <summary>Receives the result of a result-bearing routine.</summary>
public sealed class ResultHolder<T>
{
    /// <summary>The routine's result: the routine sets it, the caller reads it once the routine ended (default until then).</summary>
    public T? result;
}
