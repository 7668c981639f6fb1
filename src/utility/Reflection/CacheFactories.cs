namespace BriskoGames;

/// <summary>The shared factories for the three accessor kinds.</summary>
public static class CacheFactories
{
    public static PropertyAccessorFactory PropertyAccessorFactory { get; } = new();

    public static FieldAccessorFactory FieldAccessorFactory { get; } = new();

    public static MethodInvokerFactory MethodInvokerFactory { get; } = new();
}
