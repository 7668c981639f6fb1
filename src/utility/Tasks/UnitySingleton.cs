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

    protected virtual void OnDestroy() => applicationIsQuitting = true;
}
