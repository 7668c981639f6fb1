namespace BriskoGames;

/// <summary>Calls one method without a name lookup per call.</summary>
public interface IMethodInvoker
{
    /// <summary>Calls the method on <paramref name="instance"/> (null for a static method) with <paramref name="parameters"/> by position (null for none); returns its result boxed, or null for a void method. ref and out arguments are written back into the array.</summary>
    object? Invoke(object? instance, object?[]? parameters);
}
