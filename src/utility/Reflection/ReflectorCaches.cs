namespace BriskoGames;

/// <summary>The shared caches for the three accessor kinds.</summary>
public static class ReflectorCaches
{
    public static PropertyAccessorCache PropertyAccessorCache { get; } = new();

    public static FieldAccessorCache FieldAccessorCache { get; } = new();

    public static MethodInvokerCache MethodInvokerCache { get; } = new();
}
