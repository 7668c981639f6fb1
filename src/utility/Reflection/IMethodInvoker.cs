namespace BriskoGames;

/// <summary>Calls one method without a name lookup per call.</summary>
public interface IMethodInvoker
{
    object? Invoke(object? instance, object?[]? parameters);
}
