/// <summary>
/// A pool of copies of one <see cref="PoolableObject"/> template. Idle copies wait inactive under the pool root,
/// first in first out; the pool grows when every copy is handed out.
/// </summary>
public class nObjectPool : MonoBehaviour
{
    private GameObject? poolRoot;
    [SerializeField] private PoolableObject? poolableObject;
    private int _poolKey;
    [SerializeField] private int initailSize = 3;
    private readonly Queue<PoolableObject> m_pool = new();
    private readonly HashSet<PoolableObject> m_pool_using = new();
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
        poolRoot = new GameObject("Pool_" + obj.name + "_" + _poolKey);
        poolRoot.transform.SetParent(transform, stayTransform);
        for (var i = 0; i < initailSize; i++)
        {
            var copy = NewOne();
            m_pool.Enqueue(copy);
            copy.gameObject.SetActive(false);
            copy.transform.SetParent(poolRoot.transform);
        }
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
        var copy = Instantiate(poolableObject!, poolRoot!.transform);
        copy.poolKey = _poolKey;
        return copy;
    }

    public PoolableObject ReUse(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var obj = TakeIdle() ?? NewOne();
        obj.transform.SetPositionAndRotation(position, rotation);
        obj.transform.SetParent(parent);
        obj.gameObject.SetActive(true);
        m_pool_using.Add(obj);
        obj.OnReUse();
        return obj;
    }

    public T? ReUse<T>(Vector3 position, Quaternion rotation, Transform? parent) where T : class =>
        ReUse(position, rotation, parent).GetComponent<T>();

    /// <summary>Gives an object back; recovering an idle object again changes nothing.</summary>
    public void Recovery(PoolableObject poolableObject)
    {
        if (!Object.IsAlive(poolableObject) || m_pool.Contains(poolableObject)) return;
        m_pool.Enqueue(poolableObject);
        poolableObject.gameObject.SetActive(false);
        poolableObject.transform.SetParent(poolRoot!.transform);
        m_pool_using.Remove(poolableObject);
        poolableObject.OnRecovery();
    }

    /// <summary>Gives an object back after <paramref name="sec"/> seconds of scaled time.</summary>
    public void Recovery(PoolableObject poolableObject, float sec) => StartCoroutine(RecoverLater(poolableObject, sec));

    /// <summary>Takes back every handed-out object; one destroyed while handed out is reported and dropped.</summary>
    public void RecoveryAll()
    {
        foreach (var obj in m_pool_using)
        {
            if (Object.IsAlive(obj))
            {
                m_pool.Enqueue(obj);
                obj.gameObject.SetActive(false);
                obj.transform.SetParent(poolRoot!.transform);
            }
            else
            {
                Debug.LogWarning(string.Format("{0} 池內物件發生未回收就被刪除的情況", poolRoot?.name));
            }
        }
        m_pool_using.Clear();
    }

    public bool isReachPoolMax() => m_pool.Count == 0;

    public int Count() => m_pool.Count;

    private void Awake()
    {
        if (autoInit) Init();
    }

    // Idle copies destroyed by someone else are skipped rather than handed out.
    private PoolableObject? TakeIdle()
    {
        while (m_pool.Count > 0)
        {
            var obj = m_pool.Dequeue();
            if (Object.IsAlive(obj)) return obj;
        }
        return null;
    }

    private IEnumerator RecoverLater(PoolableObject obj, float sec)
    {
        yield return Yielders.GetWaitForSeconds(sec);
        Recovery(obj);
    }
}
