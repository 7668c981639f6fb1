/// <summary>
/// Base of components that exist once per run: <see cref="Instance"/> finds the one in the loaded scenes or,
/// when there is none, creates it on an object of its own that survives scene changes.
/// </summary>
public class UnitySingleton<T> : MonoBehaviour where T : Component
{
    private static readonly object lockObj = new();
    private static readonly PerRun<T?> instanceSlot = new();
    private static readonly PerRun<bool> quitting = new();

    private static T? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    private static bool applicationIsQuitting
    {
        get => quitting.Value;
        set => quitting.Value = value;
    }

    /// <summary>Set once the instance was destroyed; kept for subclasses that want to know.</summary>
    protected static bool ApplicationIsQuitting => applicationIsQuitting;

    /// <summary>The run's instance: the one already in the loaded scenes (an error is logged when there are several, and the first is used), else a new object "Singleton_" + type name that survives scene loads. Read it on the main thread; after the instance was destroyed the next read makes a new one.</summary>
    public static T Instance
    {
        get
        {
            var current = instance;
            if (Object.IsAlive(current)) return current!;
            lock (lockObj)
            {
                if (Object.IsAlive(instance)) return instance!;
                instance = SingletonLookup.FindOrCreate<T>();
                return instance;
            }
        }
    }

    /// <summary>Notes that the instance was destroyed (<see cref="ApplicationIsQuitting"/>). A subclass that overrides it must call the base.</summary>
    protected virtual void OnDestroy() => applicationIsQuitting = true;
}
