/// <summary>The find-or-create step shared by <see cref="UnitySingleton{T}"/> and <see cref="CoroutineManager"/>; callers hold their lock.</summary>
internal static class SingletonLookup
{
    /// <summary>
    /// Nothing is remembered here: callers store the result and search again only when their stored
    /// instance is no longer alive.
    /// </summary>
    public static T FindOrCreate<T>() where T : Component
    {
        var all = Object.FindObjectsOfType<T>();
        var found = all.Length > 0 ? all[0] : null;
        if (all.Length == 1)
        {
            Debug.Log(string.Format("[Singleton] {0} was created", found));
            return found!;
        }
        // With three found, the error reports 3 and the first is returned; the other two are left
        // in place.
        if (all.Length > 1)
        {
            Debug.LogError(string.Format("[Singleton] {0} already has {1} in the scene", typeof(T), all.Length));
            return found!;
        }
        var host = new GameObject(string.Format("Singleton_{0}", typeof(T)));
        var created = host.AddComponent<T>();
        // Only an object made here is marked to survive scene loads; a found one keeps its own
        // lifetime.
        Object.DontDestroyOnLoad(host);
        Debug.LogWarning(string.Format("[Singleton] Use Lazy Initialization\n{1} was created with DontDestroyOnLoad", typeof(T), created));
        return created;
    }
}
