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

    /// <summary>A pool of <paramref name="template"/>'s instances; prefer <see cref="GetPool"/>, which keeps one per template for the run.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="template"/> is null.</exception>
    public ViewElementRequestedPool(ViewElement template) : this(template, null)
    {
    }

    /// <summary>A pool of <paramref name="template"/>'s instances that calls <paramref name="recoveryAction"/> with each instance it gives back.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="template"/> is null.</exception>
    public ViewElementRequestedPool(ViewElement template, Action<ViewElement>? recoveryAction)
    {
        this.template = template ?? throw new ArgumentNullException(nameof(template));
        this.recoveryAction = recoveryAction;
    }

    /// <summary>The template the pool hands out instances of.</summary>
    public ViewElement Template => template;

    /// <summary>The run's pool for <paramref name="template"/>, made on first request.</summary>
    public static ViewElementRequestedPool GetPool(ViewElement template)
    {
        var key = template.GetInstanceID();
        if (!requestPools.Value.TryGetValue(key, out var pool)) requestPools.Value[key] = pool = new ViewElementRequestedPool(template);
        return pool;
    }

    /// <summary>Takes an instance from the runtime pool and shows it under <paramref name="root"/> (its own layout, with its show transition). Keep it until <see cref="Recovery"/>.</summary>
    /// <exception cref="InvalidOperationException">When the page controller has not started ("No runtime pool: the page controller has not started.").</exception>
    public ViewElement Request(Transform root)
    {
        var pool = ViewElement.runtimePool ?? throw new InvalidOperationException("No runtime pool: the page controller has not started.");
        var ve = pool.RequestViewElement(template);
        ve.ChangePage(true, root, null, 0, 0, 0, false, false);
        viewElementQueue.Add(ve);
        return ve;
    }

    /// <summary>As <see cref="Request"/>, returning the instance's <typeparamref name="T"/> component, or null when it has none (the instance is still handed out).</summary>
    public T? Request<T>(Transform root) where T : class => Request(root).GetComponent<T>();

    /// <summary>Makes the instance leave (with its transition unless <paramref name="ignoreTransition"/>); it returns to the runtime pool when the leave ends.</summary>
    public void Recovery(ViewElement ve, bool ignoreTransition = false)
    {
        viewElementQueue.Remove(ve);
        ve.ChangePage(false, null, null, 0, 0, 0, ignoreTransition, false);
        recoveryAction?.Invoke(ve);
    }

    /// <summary>Makes every instance handed out by this pool leave, after first returning the instances already queued.</summary>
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

    /// <summary>Returns every instance queued for return to the runtime pool at once, instead of five per frame.</summary>
    public void RecoveryQueuedItems()
    {
        var pool = ViewElement.runtimePool;
        if (Object.IsAlive(pool)) pool!.RecoveryQueuedViewElement(true);
    }

    /// <summary>How many instances this pool has handed out and not recovered.</summary>
    public int GetCurrentInUseViewElementCount() => viewElementQueue.Count;
}
