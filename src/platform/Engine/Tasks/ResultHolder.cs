namespace Engine;

/// <summary>Receives the result of a result-bearing routine.</summary>
public sealed class ResultHolder<T>
{
    public T? result;
}
