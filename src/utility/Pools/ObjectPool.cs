namespace BriskoGames;

/// <summary>A hand-placed pool of copies of a plain scene object template.</summary>
public class ObjectPool : MonoBehaviour
{
    [SerializeField] private GameObject? prefab;
    [SerializeField] private int initailSize = 20;
    private readonly PoolCore<GameObject> core = new(static go => go);
    [SerializeField] private bool autoInit;
    [SerializeField] private bool stayTransform = true;

    /// <summary>The template, for pools set up when created (<see cref="AutoInit"/>).</summary>
    public GameObject? Template
    {
        get => prefab;
        set => prefab = value;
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

    /// <summary>Sets the pool up: a root object "Pool_" + the template's name under this one, holding <paramref name="size"/> inactive copies of <paramref name="obj"/>. Call it once; a second call makes a second root.</summary>
    /// <exception cref="ArgumentNullException">When <paramref name="obj"/> is null.</exception>
    public void Init(GameObject obj, int size)
    {
        ArgumentNullException.ThrowIfNull(obj);
        prefab = obj;
        initailSize = size;
        core.Open(transform, "Pool_" + obj.name, stayTransform, initailSize, NewOne);
    }

    /// <summary>Sets the pool up from <see cref="Template"/> and <see cref="InitialSize"/>; without a template it logs an error and does nothing.</summary>
    public void Init()
    {
        if (prefab == null)
        {
            Debug.LogError("ObjectPool has no template to pool.", this);
            return;
        }
        Init(prefab!, initailSize);
    }

    /// <summary>A new copy of the template under the pool root, active as the template is; not counted as handed out. Fails when the pool was not set up.</summary>
    public GameObject NewOne() => Instantiate(prefab!, core.Root!);

    /// <summary>Hands out the oldest idle copy (or a new one when none is idle), placed at <paramref name="position"/> and <paramref name="rotation"/> in world space and activated. It stays under the pool root; give it back with <see cref="Recovery(GameObject)"/>.</summary>
    public GameObject ReUse(Vector3 position, Quaternion rotation)
    {
        var obj = core.TakeIdle() ?? NewOne();
        obj.transform.position = position;
        obj.transform.rotation = rotation;
        obj.SetActive(true);
        core.MarkHandedOut(obj);
        return obj;
    }

    /// <summary>Hands out an object and returns its component T; without one the object goes back and the call fails.</summary>
    public T ReUse<T>(Vector3 position, Quaternion rotation) where T : class
    {
        var obj = ReUse(position, rotation);
        var component = obj.GetComponent<T>();
        if (component is not null) return component;
        Recovery(obj);
        throw new NullReferenceException("Object doesn't contain given Components");
    }

    /// <summary>Gives an object back; an object that is already idle is not queued twice, so it is never handed out twice.</summary>
    public void Recovery(GameObject obj) => core.Recover(obj);

    /// <summary>Gives <paramref name="obj"/> back after <paramref name="sec"/> seconds of scaled game time (a coroutine on the pool, so it stops if the pool's object is disabled).</summary>
    public void Recovery(GameObject obj, float sec) => StartCoroutine(RecoverLater(obj, sec));

    /// <summary>Takes back every handed-out copy; one destroyed while handed out is reported with a warning and dropped.</summary>
    public void RecoveryAll() => core.RecoverAll();

    /// <summary>True when no idle copy is waiting, so the next <see cref="ReUse(Vector3, Quaternion)"/> makes a new one (the pool has no upper limit).</summary>
    public bool isReachPoolMax() => core.IdleCount == 0;

    /// <summary>How many idle copies are waiting.</summary>
    public int Count() => core.IdleCount;

    private void Awake()
    {
        if (autoInit) Init();
    }

    private IEnumerator RecoverLater(GameObject obj, float sec)
    {
        yield return Yielders.GetWaitForSeconds(sec);
        Recovery(obj);
    }
}
