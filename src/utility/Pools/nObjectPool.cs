using BriskoGames;

/// <summary>
/// A pool of copies of one <see cref="PoolableObject"/> template. Idle copies wait inactive under the pool root,
/// first in first out; the pool grows when every copy is handed out.
/// </summary>
public class nObjectPool : MonoBehaviour
{
    [SerializeField] private PoolableObject? poolableObject;
    private int _poolKey;
    [SerializeField] private int initailSize = 3;
    private readonly PoolCore<PoolableObject> core = new(static p => p.gameObject);
    [SerializeField] private bool autoInit;
    [SerializeField] private bool stayTransform = true;

    /// <summary>The template's engine instance id.</summary>
    public int poolKey => _poolKey;

    /// <summary>The template, for pools set up when created (<see cref="AutoInit"/>).</summary>
    public PoolableObject? Template
    {
        get => poolableObject;
        set => poolableObject = value;
    }

    /// <summary>Copies made at set-up.</summary>
    public int InitialSize
    {
        get => initailSize;
        set => initailSize = value;
    }

    /// <summary>Set up with <see cref="Template"/> and <see cref="InitialSize"/> when the component awakes.</summary>
    public bool AutoInit
    {
        get => autoInit;
        set => autoInit = value;
    }

    /// <summary>Whether the pool root keeps its world placement when parented under the pool.</summary>
    public bool StayTransform
    {
        get => stayTransform;
        set => stayTransform = value;
    }

    /// <summary>Sets the pool up for <paramref name="obj"/>: a root "Pool_" + name + "_" + key under this object holding <paramref name="size"/> inactive copies; the key is the template's instance id. Call it once.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="obj"/> is null.</exception>
    public void Init(PoolableObject obj, int size)
    {
        ArgumentNullException.ThrowIfNull(obj);
        poolableObject = obj;
        initailSize = size;
        _poolKey = obj.GetInstanceID();
        core.Open(transform, "Pool_" + obj.name + "_" + _poolKey, stayTransform, initailSize, NewOne);
    }

    /// <summary>Sets the pool up from <see cref="Template"/> and <see cref="InitialSize"/>; without a template it logs an error and does nothing.</summary>
    public void Init()
    {
        if (poolableObject == null)
        {
            Debug.LogError("nObjectPool has no template to pool.", this);
            return;
        }
        Init(poolableObject!, initailSize);
    }

    /// <summary>A new copy of the template under the pool root, stamped with the pool's key.</summary>
    public PoolableObject NewOne()
    {
        var copy = Instantiate(poolableObject!, core.Root!);
        copy.poolKey = _poolKey;
        return copy;
    }

    /// <summary>Hands out the oldest idle copy (or a new one), placed in world space, parented under <paramref name="parent"/> (null: the scene root), activated, then calls its <see cref="PoolableObject.OnReUse"/>.</summary>
    public PoolableObject ReUse(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var obj = core.TakeIdle() ?? NewOne();
        obj.transform.SetPositionAndRotation(position, rotation);
        obj.transform.SetParent(parent);
        obj.gameObject.SetActive(true);
        core.MarkHandedOut(obj);
        obj.OnReUse();
        return obj;
    }

    /// <summary>As <see cref="ReUse(Vector3, Quaternion, Transform?)"/>, returning the copy's <typeparamref name="T"/> component, or null when it has none (the copy stays handed out).</summary>
    public T? ReUse<T>(Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        ReUse(position, rotation, parent).GetComponent<T>();

    /// <summary>Gives an object back; recovering an idle object again changes nothing.</summary>
    public void Recovery(PoolableObject poolableObject)
    {
        if (core.Recover(poolableObject)) poolableObject.OnRecovery();
    }

    /// <summary>Gives an object back after <paramref name="sec"/> seconds of scaled time.</summary>
    public void Recovery(PoolableObject poolableObject, float sec) => StartCoroutine(RecoverLater(poolableObject, sec));

    /// <summary>
    /// Takes back every handed-out object; one destroyed while handed out is reported and dropped. Unlike
    /// <c>Recovery</c>, it does not call the objects' <see cref="PoolableObject.OnRecovery"/>.
    /// </summary>
    public void RecoveryAll() => core.RecoverAll();

    /// <summary>True when no idle copy is waiting (the next hand-out makes a new one; there is no upper limit).</summary>
    public bool isReachPoolMax() => core.IdleCount == 0;

    /// <summary>How many idle copies are waiting.</summary>
    public int Count() => core.IdleCount;

    private void Awake()
    {
        if (autoInit) Init();
    }

    private IEnumerator RecoverLater(PoolableObject obj, float sec)
    {
        yield return Yielders.GetWaitForSeconds(sec);
        Recovery(obj);
    }
}
