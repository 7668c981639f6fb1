namespace BriskoGames;

/// <summary>The shared caches for the three accessor kinds.</summary>
public static class ReflectorCaches
{
    /// <summary>The shared property accessors, one per property for the whole process.</summary>
    public static PropertyAccessorCache PropertyAccessorCache { get; } = new();

    /// <summary>The shared field accessors, one per field.</summary>
    public static FieldAccessorCache FieldAccessorCache { get; } = new();

    /// <summary>The shared method invokers, one per method.</summary>
    public static MethodInvokerCache MethodInvokerCache { get; } = new();
}
