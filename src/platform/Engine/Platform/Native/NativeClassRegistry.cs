namespace Engine;

/// <summary>
/// The native classes the bridge can reach, by full class name. On the desktop the app registers our own plugin
/// (<see cref="DesktopNativePlugin"/>); a build with nothing registered behaves like a platform without the plugin.
/// Registrations belong to the run: a new boot starts with none, as the app registers its plugin at start-up.
/// </summary>
public static class NativeClassRegistry
{
    private static Dictionary<string, INativeClass> classes => EngineRuntime.Current.nativeClasses;

    /// <summary>Makes <paramref name="implementation"/> reachable as <paramref name="className"/>, replacing any earlier registration of that name.</summary>
    /// <exception cref="ArgumentException"><paramref name="className"/> is null or empty.</exception>
    /// <exception cref="ArgumentNullException"><paramref name="implementation"/> is null.</exception>
    public static void Register(string className, INativeClass implementation)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(implementation);
        classes[className] = implementation;
    }

    /// <summary>Removes the registration of <paramref name="className"/>; true when there was one.</summary>
    public static bool Unregister(string className) => classes.Remove(className);

    /// <summary>True when a class of this name is registered in the running engine.</summary>
    public static bool IsRegistered(string className) => classes.ContainsKey(className);

    /// <summary>Looks up the class registered as <paramref name="className"/>; false (and null) when there is none.</summary>
    public static bool TryGet(string className, out INativeClass implementation) => classes.TryGetValue(className, out implementation!);
}
