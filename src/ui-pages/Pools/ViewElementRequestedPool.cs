namespace BriskoGames.Vistelle;

/// <summary>
/// Lets game code request any number of instances of one template under a parent of its choice (a list of
/// message boxes) and recover them later; instances come from and return to the runtime pool.
/// </summary>
public class ViewElementRequestedPool
{
    private static readonly PerRun<Dictionary<int, ViewElementRequestedPool>> requestPools = new(static () => new());

    private readonly List<ViewElement> viewElementQueue = new();
    private readonly ViewElement template;
    private readonly Action<ViewElement>? recoveryAction;

    public ViewElementRequestedPool(ViewElement template) : this(template, null)
    {
    }

    public ViewElementRequestedPool(ViewElement template, Action<ViewElement>? recoveryAction)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        this.recoveryAction = recoveryAction;
    }

    public ViewElement Template => template;

    public static ViewElementRequestedPool GetPool(ViewElement template)
    {
        var key = template.GetInstanceID();
        if (!requestPools.Value.TryGetValue(key, out var pool)) requestPools.Value[key] = pool = new ViewElementRequestedPool(template);
        return pool;
    }

    public ViewElement Request(Transform root)
    {
        var pool = ViewElement.runtimePool ?? throw new InvalidOperationException("No runtime pool: the page controller has not started.");
        var ve = pool.RequestViewElement(template);
        ve.ChangePage(true, root, null, 0, 0, 0, false, false);
        viewElementQueue.Add(ve);
        return ve;
    }

    public T? Request<T>(Transform root) where T : class => Request(root).GetComponent<T>();

    public void Recovery(ViewElement ve, bool ignoreTransition = false)
    {
        viewElementQueue.Remove(ve);
        ve.ChangePage(false, null, null, 0, 0, 0, ignoreTransition, false);
        recoveryAction?.Invoke(ve);
    }

    public void RecoveryAll(bool ignoreTransition = false)
    {
        RecoveryQueuedItems();
        foreach (var ve in viewElementQueue.ToArray())
        {
            viewElementQueue.Remove(ve);
            if (!Object.IsAlive(ve)) continue;
            ve.ChangePage(false, null, null, 0, 0, 0, ignoreTransition, false);
            recoveryAction?.Invoke(ve);
        }
    }

    public void RecoveryQueuedItems()
    {
        var pool = ViewElement.runtimePool;
        if (Object.IsAlive(pool)) pool!.RecoveryQueuedViewElement(true);
    }

    public int GetCurrentInUseViewElementCount() => viewElementQueue.Count;
}
