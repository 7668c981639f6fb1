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

    /// <summary>Makes <paramref name="path"/> load through <paramref name="loader"/> (replacing an earlier loader and dropping what it cached); the loader runs on first <see cref="Load"/>.</summary>
    public static void Register(string path, Func<Object?> loader)
    {
        loaders[path] = loader;
        cache.Remove(path);
    }

    /// <summary>Adds a fallback for paths without a registered loader: called with the path and the asked type, it returns the asset or null. Providers are asked in the order added.</summary>
    public static void AddProvider(Func<string, Type, Object?> provider) => providers.Add(provider);

    /// <summary>The asset at <paramref name="path"/> as a <typeparamref name="T"/>, loaded on first use and then shared; null when nothing provides one of that type. Exceptions from loaders (a bad content file's <see cref="ContentException"/>) reach the caller.</summary>
    public static T? Load<T>(string path) where T : Object => Load(path, typeof(T)) as T;

    /// <summary>The asset at <paramref name="path"/> if it is an instance of <paramref name="type"/>, else null; see <see cref="Load{T}"/>.</summary>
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

    /// <summary>Drops every loader, provider and cached asset of the running engine (providers such as the audio one must be installed again).</summary>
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
