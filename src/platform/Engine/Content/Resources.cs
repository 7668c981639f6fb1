namespace Engine;

/// <summary>
/// Assets loaded by name. The program registers a loader per name (or a general provider); the
/// loaded asset is cached, so every caller of the same name shares one object.
/// </summary>
public static class Resources
{
    private static Dictionary<string, Func<Object?>> loaders => EngineRuntime.Current.resources.loaders;
    private static List<Func<string, Type, Object?>> providers => EngineRuntime.Current.resources.providers;
    private static Dictionary<string, Object?> cache => EngineRuntime.Current.resources.cache;

    public static void Register(string path, Func<Object?> loader)
    {
        loaders[path] = loader;
        cache.Remove(path);
    }

    public static void AddProvider(Func<string, Type, Object?> provider) => providers.Add(provider);

    public static T? Load<T>(string path) where T : Object => Load(path, typeof(T)) as T;

    public static Object? Load(string path, Type type)
    {
        if (cache.TryGetValue(path, out var cached) && Object.IsAlive(cached) && type.IsInstanceOfType(cached)) return cached;
        Object? result = null;
        if (loaders.TryGetValue(path, out var loader)) result = loader();
        for (var i = 0; result is null && i < providers.Count; i++) result = providers[i](path, type);
        if (result is not null && !type.IsInstanceOfType(result)) result = null;
        cache[path] = result;
        return result;
    }

    public static void Clear() => EngineRuntime.Current.resources.Clear();

    /// <summary>One run's loaders, providers and loaded assets.</summary>
    internal sealed class State
    {
        internal readonly Dictionary<string, Func<Object?>> loaders = new(StringComparer.Ordinal);
        internal readonly List<Func<string, Type, Object?>> providers = new();
        internal readonly Dictionary<string, Object?> cache = new(StringComparer.Ordinal);

        internal void Clear()
        {
            loaders.Clear();
            providers.Clear();
            cache.Clear();
        }
    }
}
