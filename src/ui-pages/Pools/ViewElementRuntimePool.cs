namespace BriskoGames.Vistelle;

/// <summary>
/// Hands out element instances per template and takes them back after they left. Free instances wait, inactive,
/// under one parking object; returns are spread over frames (5 per frame) unless forced. Unique templates have
/// exactly one instance for the whole run.
/// </summary>
public class ViewElementRuntimePool : MonoBehaviour
{
    private const int maxRecoveryPerFrame = 5;

    private readonly Dictionary<int, Queue<ViewElement>> veDicts = new();
    private readonly Dictionary<int, ViewElement> uniqueVeDicts = new();
    private readonly Queue<ViewElement> recycleQueue = new();
    private ViewElementPool? _hierachyPool;
    private Coroutine? runner;
    private bool runnerDeferred;

    /// <summary>True once <see cref="Init"/> gave it its parking object.</summary>
    public bool init { get; private set; }

    /// <summary>Instances created so far (all templates); a steady flow creates none after its first round trip.</summary>
    public int CreatedCount { get; private set; }

    /// <summary>Instances that ended their leave and wait to be returned (five per frame).</summary>
    public int RecycleQueueCount => recycleQueue.Count;

    /// <summary>Parks free instances under <paramref name="hierachyPool"/>; the controller calls this as it wakes.</summary>
    public void Init(ViewElementPool hierachyPool)
    {
        _hierachyPool = hierachyPool;
        init = true;
    }

    /// <summary>Free instances currently waiting for <paramref name="template"/>.</summary>
    public int FreeCount(ViewElement template) => veDicts.TryGetValue(template.GetInstanceID(), out var q) ? q.Count : 0;

    /// <summary>A free instance of <paramref name="source"/> (a new inactive one when none is free) for the caller to place and show; a unique template's one instance every time.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="source"/> is null.</exception>
    public ViewElement RequestViewElement(ViewElement source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsUnique)
        {
            if (uniqueVeDicts.TryGetValue(source.GetInstanceID(), out var unique) && Object.IsAlive(unique)) return unique;
            return CreateUnique(source);
        }
        var key = source.GetInstanceID();
        if (!veDicts.TryGetValue(key, out var queue)) veDicts[key] = queue = new Queue<ViewElement>();
        ViewElement ve;
        do
        {
            // An instance destroyed while parked is skipped.
            if (queue.Count == 0)
            {
                ve = CreateInstance(source);
                break;
            }
            ve = queue.Dequeue();
        }
        while (!Object.IsAlive(ve));
        ve.PoolKey = key;
        return ve;
    }

    /// <summary>Makes a unique template's instance now, so its first show has no creation cost; warns and returns null for a template that is not unique, warns and returns the instance when it exists.</summary>
    public ViewElement? PrewarmUniqueViewElement(ViewElement source)
    {
        if (!source.IsUnique)
        {
            VistelleLog.LogWarning("The ViewElement trying to Prewarm is not an unique ViewElement", source);
            return null;
        }
        if (uniqueVeDicts.TryGetValue(source.GetInstanceID(), out var existing) && Object.IsAlive(existing))
        {
            VistelleLog.LogWarning("ViewElement " + source.name + " has been prewarmed", source);
            return existing;
        }
        return CreateUnique(source);
    }

    /// <summary>Moves an instance that ended its leave under the parking object and queues it for return (a unique one returns at once); the returns start next frame, five per frame.</summary>
    public void QueueViewElementToRecovery(ViewElement toRecovery)
    {
        if (!Object.IsAlive(toRecovery)) return;
        toRecovery.transform.SetParent(ParkingTransform, true);
        if (toRecovery.IsUnique)
        {
            RecoveryViewElement(toRecovery);
            return;
        }
        if (!recycleQueue.Contains(toRecovery)) recycleQueue.Enqueue(toRecovery);
        // Elements often finish leaving after the page change ran its recovery; without a runner they would stay
        // active under the parking object until the next change. Starting next frame keeps the per-frame quota.
        if ((runner is null || runner.IsDone) && gameObject.activeInHierarchy)
        {
            runnerDeferred = true;
            runner = StartCoroutine(DeferredRecovery());
        }
    }

    /// <summary>Returns an instance now: deactivates it and makes it free for its template. An instance whose template has no pool is destroyed with a warning.</summary>
    public void RecoveryViewElement(ViewElement toRecovery)
    {
        if (!Object.IsAlive(toRecovery)) return;
        if (toRecovery.IsUnique)
        {
            toRecovery.gameObject.SetActive(false);
            return;
        }
        if (veDicts.TryGetValue(toRecovery.PoolKey, out var queue))
        {
            toRecovery.gameObject.SetActive(false);
            if (!queue.Contains(toRecovery)) queue.Enqueue(toRecovery);
            return;
        }
        VistelleLog.LogWarning("Cannot find pool of ViewElement " + toRecovery.name + ", Destroy directly.", toRecovery);
        Destroy(toRecovery.gameObject);
    }

    /// <summary>Starts the returns of queued instances; a normal-mode run already returning instances is shared.</summary>
    public Coroutine RecoveryQueuedViewElement(bool force = false)
    {
        if (runner is not null && !runner.IsDone)
        {
            if (!force && !runnerDeferred) return runner;
            StopCoroutine(runner);
        }
        runnerDeferred = false;
        runner = StartCoroutine(RecoveryQueuedViewElementRunner(force));
        return runner;
    }

    private IEnumerator DeferredRecovery()
    {
        yield return null;
        runnerDeferred = false;
        yield return RecoveryQueuedViewElementRunner(false);
    }

    /// <summary>The routine that returns the queued instances: all at once when <paramref name="force"/>, else five per frame.</summary>
    public IEnumerator RecoveryQueuedViewElementRunner(bool force)
    {
        var quota = force ? recycleQueue.Count : maxRecoveryPerFrame;
        while (recycleQueue.Count > 0)
        {
            for (var i = 0; i < quota && recycleQueue.Count > 0; i++) RecoveryViewElement(recycleQueue.Dequeue());
            yield return null;
        }
    }

    private Transform ParkingTransform => Object.IsAlive(_hierachyPool) ? _hierachyPool!.transform : transform;

    private ViewElement CreateUnique(ViewElement source)
    {
        var ve = CreateInstance(source);
        uniqueVeDicts[source.GetInstanceID()] = ve;
        return ve;
    }

    private ViewElement CreateInstance(ViewElement source)
    {
        var ve = Instantiate(source, ParkingTransform);
        ve.gameObject.SetActive(false);
        ve.name = source.name;
        CreatedCount++;
        return ve;
    }
}
