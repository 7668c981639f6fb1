/// <summary>
/// A behaviour-less component that hosts the tasks library code runs across frames. Once destroyed it stays
/// closed for the run: later requests are refused with a warning and no new host is made.
/// </summary>
public class CoroutineManager : MonoBehaviour
{
    private static readonly object lockObj = new();
    private static readonly PerRun<CoroutineManager?> instanceSlot = new();
    private static readonly PerRun<bool> quitting = new();

    private static CoroutineManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    private static bool applicationIsQuitting
    {
        get => quitting.Value;
        set => quitting.Value = value;
    }

    /// <summary>The shared host of library tasks: found in the loaded scenes or created on an object that survives scene loads, on first read. Null (and a warning logged) once the host was destroyed in this run, for instance while the application quits; callers must handle null.</summary>
    public static CoroutineManager? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                Debug.LogWarning(string.Format("[Singleton] Instance {0} have destroyed (Maybe application quit)", typeof(CoroutineManager)));
                return null;
            }
            var current = instance;
            if (Object.IsAlive(current)) return current;
            lock (lockObj)
            {
                if (Object.IsAlive(instance)) return instance;
                instance = SingletonLookup.FindOrCreate<CoroutineManager>();
                return instance;
            }
        }
    }

    /// <summary>Starts on the shared host a task that reports eased progress 0 to 1 over <paramref name="duration"/> seconds; null when the host is closed.</summary>
    public static Coroutine? ProgressionTask(float duration, Action<float> progressAction, EaseStyle easeType)
    {
        var host = Instance;
        if (host is null) return null;
        return host.StartCoroutine(EaseUtility.To(0f, 1f, duration, easeType, progressAction, null));
    }

    /// <summary>Closes the host for the rest of the run: later reads of <see cref="Instance"/> give null. A subclass that overrides it must call the base.</summary>
    protected virtual void OnDestroy() => applicationIsQuitting = true;
}
