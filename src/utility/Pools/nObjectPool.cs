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

    public void Init(PoolableObject obj, int size)
    {
        ArgumentNullException.ThrowIfNull(obj);
        poolableObject = obj;
        initailSize = size;
        _poolKey = obj.GetInstanceID();
        core.Open(transform, "Pool_" + obj.name + "_" + _poolKey, stayTransform, initailSize, NewOne);
    }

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

    public T? ReUse<T>(Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        ReUse(position, rotation, parent).GetComponent<T>();

    /// <summary>Gives an object back; recovering an idle object again changes nothing.</summary>
    public void Recovery(PoolableObject poolableObject)
    {
        if (core.Recover(poolableObject)) poolableObject.OnRecovery();
    }

    /// <summary>Gives an object back after <paramref name="sec"/> seconds of scaled time.</summary>
    public void Recovery(PoolableObject poolableObject, float sec) => StartCoroutine(RecoverLater(poolableObject, sec));

    /// <summary>Takes back every handed-out object; one destroyed while handed out is reported and dropped.</summary>
    public void RecoveryAll() => core.RecoverAll();

    public bool isReachPoolMax() => core.IdleCount == 0;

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
