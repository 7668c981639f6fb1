namespace BriskoGames;

/// <summary>The shared factories for the three accessor kinds.</summary>
public static class CacheFactories
{
    /// <summary>Makes a <see cref="PropertyAccessor"/> per property; stateless, safe from any thread.</summary>
    public static PropertyAccessorFactory PropertyAccessorFactory { get; } = new();

    /// <summary>Makes a <see cref="FieldAccessor"/> per field; stateless, safe from any thread.</summary>
    public static FieldAccessorFactory FieldAccessorFactory { get; } = new();

    /// <summary>Makes a <see cref="MethodInvoker"/> per method; stateless, safe from any thread.</summary>
    public static MethodInvokerFactory MethodInvokerFactory { get; } = new();
}
