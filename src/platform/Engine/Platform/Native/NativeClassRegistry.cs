namespace Engine;

/// <summary>
/// The native classes the bridge can reach, by full class name. On the desktop the app registers our own plugin
/// (<see cref="DesktopNativePlugin"/>); a build with nothing registered behaves like a platform without the plugin.
/// Registrations belong to the run: a new boot starts with none, as the app registers its plugin at start-up.
/// </summary>
public static class NativeClassRegistry
{
    private static Dictionary<string, INativeClass> classes => EngineRuntime.Current.nativeClasses;

    public static void Register(string className, INativeClass implementation)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(implementation);
        classes[className] = implementation;
    }

    public static bool Unregister(string className) => classes.Remove(className);

    public static bool IsRegistered(string className) => classes.ContainsKey(className);

    public static bool TryGet(string className, out INativeClass implementation) => classes.TryGetValue(className, out implementation!);
}
