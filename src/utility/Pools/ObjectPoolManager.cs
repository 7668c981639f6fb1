/// <summary>One <see cref="nObjectPool"/> per template, made on first request; a template and its copies reach the same pool.</summary>
public class ObjectPoolManager : UnitySingleton<ObjectPoolManager>
{
    private static readonly PerRun<Dictionary<int, nObjectPool>> pools = new(static () => new());

    private static Dictionary<int, nObjectPool> PoolDict => pools.Value;

    /// <summary>
    /// The pool of a template or of a copy it made. A copy carries its pool's key; a template (an object no pool
    /// stamped, or one outside any named scene) is found by its own instance id.
    /// </summary>
    public static nObjectPool GetObjectPool(PoolableObject poolableObject)
    {
        ArgumentNullException.ThrowIfNull(poolableObject);
        var key = poolableObject.poolKey;
        if (key == 0 || string.IsNullOrEmpty(poolableObject.gameObject.scene.name)) key = poolableObject.GetInstanceID();
        if (PoolDict.TryGetValue(key, out var pool) && Object.IsAlive(pool)) return pool;
        return CreateNewObjectPool(poolableObject, 3);
    }

    /// <summary>Makes a new pool for <paramref name="refIPoolable"/> with <paramref name="size"/> copies, on the manager's object, and files it under the template's id (replacing a pool filed there). Prefer <see cref="GetObjectPool"/>, which reuses one.</summary>
    public static nObjectPool CreateNewObjectPool(PoolableObject refIPoolable, int size)
    {
        var pool = Instance.gameObject.AddComponent<nObjectPool>();
        pool.Init(refIPoolable, size);
        Debug.Log(string.Format("[PoolManager][CreateNewPool] 創建新池: {0}", pool.poolKey));
        PoolDict[pool.poolKey] = pool;
        return pool;
    }

    /// <summary>Hands out a copy of <paramref name="poolableObject"/>'s template from its pool (made with 3 copies on first use), placed in world space and parented under <paramref name="parent"/> (null: the scene root). Its <see cref="PoolableObject.OnReUse"/> runs before it returns.</summary>
    public static PoolableObject GetObject(PoolableObject poolableObject, Vector3 pos, Quaternion rot, Transform? parent) =>
        GetObjectPool(poolableObject).ReUse(pos, rot, parent);

    /// <summary>As <see cref="GetObject(PoolableObject, Vector3, Quaternion, Transform?)"/>, returning the copy's <typeparamref name="T"/> component, or null when it has none (the copy stays handed out then).</summary>
    public static T? GetObject<T>(PoolableObject poolableObject, Vector3 pos, Quaternion rot, Transform? parent) where T : class =>
        GetObjectPool(poolableObject).ReUse<T>(pos, rot, parent);
}
