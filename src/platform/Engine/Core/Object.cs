namespace Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and data assets.
/// A destroyed object compares equal to null, so library code can keep writing <c>obj == null</c>.
/// </summary>
public abstract class Object
{
    private static int nextInstanceId;

    private readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    private string objectName = "";

    internal bool isDestroyed;
    internal bool destroyPending;

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    public int GetInstanceID() => instanceId;

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive(Object? obj) => obj is not null && !obj.isDestroyed;

    public static bool operator ==(Object? a, Object? b)
    {
        var aAlive = IsAlive(a);
        var bAlive = IsAlive(b);
        if (!aAlive && !bAlive) return true;
        if (aAlive != bAlive) return false;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public static implicit operator bool(Object? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && !IsAlive(this);

    public override int GetHashCode() => instanceId;

    public override string ToString() => $"{name} ({GetType().Name})";

    public static T Instantiate<T>(T original) where T : Object => Cloner.Clone(original, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : Object =>
        Cloner.Clone(original, parent, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
    {
        var clone = Cloner.Clone(original, parent, false);
        var t = clone switch
        {
            GameObject go => go.transform,
            Component c => c.transform,
            _ => null,
        };
        if (t is not null)
        {
            t.position = position;
            t.rotation = rotation;
        }
        return clone;
    }

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(Object? obj)
    {
        if (!IsAlive(obj) || obj!.destroyPending) return;
        obj.destroyPending = true;
        EngineLoop.QueueDestroy(obj);
    }

    /// <summary>Destroys the object now. Use sparingly; <see cref="Destroy"/> is the normal path.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (!IsAlive(obj)) return;
        obj!.destroyPending = true;
        obj.DestroyNow();
    }

    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        SceneManager.MoveToDontDestroyOnLoad(root);
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes())
        {
            foreach (var root in scene.RootObjectsView)
            {
                root.CollectComponents(result, includeInactive, recursive: true);
            }
        }
        return result.ToArray();
    }

    public static Object[] FindObjectsOfType(Type type, bool includeInactive = false)
    {
        var result = new List<Object>();
        foreach (var scene in SceneManager.LoadedScenes())
        {
            foreach (var root in scene.RootObjectsView)
            {
                foreach (var c in root.GetComponentsInChildren<Component>(includeInactive))
                {
                    if (type.IsInstanceOfType(c)) result.Add(c);
                }
            }
        }
        return result.ToArray();
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Releases what the object holds; called once, at the end of the frame it was destroyed in.</summary>
    internal virtual void DestroyNow()
    {
        isDestroyed = true;
    }
}
