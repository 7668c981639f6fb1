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

    /// <summary>The object's name: shown in the log and in <see cref="ToString"/>, searched by <see cref="GameObject.Find"/>. Setting null stores an empty string.</summary>
    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>A number unique to this object within the process, stable for its lifetime; also its hash code.</summary>
    public int GetInstanceID() => instanceId;

    /// <summary>True when the object exists and has not been destroyed.</summary>
    public static bool IsAlive(Object? obj) => obj is not null && !obj.isDestroyed;

    /// <summary>
    /// Compares two engine objects the way game code expects: a destroyed object equals null, two destroyed (or null)
    /// objects are equal, and otherwise the references must be the same. Note that <c>x is null</c> and <c>x?.</c> do not
    /// use this operator: use <c>x == null</c> or <see cref="IsAlive"/> for an object that may have been destroyed.
    /// </summary>
    public static bool operator ==(Object? a, Object? b)
    {
        var aAlive = IsAlive(a);
        var bAlive = IsAlive(b);
        if (!aAlive && !bAlive) return true;
        if (aAlive != bAlive) return false;
        return ReferenceEquals(a, b);
    }

    /// <summary>The negation of <see cref="op_Equality"/>: false for a destroyed object compared with null.</summary>
    public static bool operator !=(Object? a, Object? b) => !(a == b);

    /// <summary>True when <paramref name="obj"/> is alive, so <c>if (obj)</c> tests for a live object.</summary>
    public static implicit operator bool(Object? obj) => IsAlive(obj);

    /// <inheritdoc/>
    /// <remarks>Follows <see cref="op_Equality"/>: a destroyed object equals null.</remarks>
    public override bool Equals(object? obj) => obj is Object o ? this == o : obj is null && !IsAlive(this);

    /// <inheritdoc/>
    public override int GetHashCode() => instanceId;

    /// <summary>The name and the type, e.g. <c>Player (GameObject)</c>.</summary>
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>
    /// Copies <paramref name="original"/>: a <see cref="GameObject"/> or component brings its whole object tree (children
    /// and components, public and <c>[SerializeField]</c> fields), with every reference that pointed inside the tree
    /// remapped to the copy; a <see cref="ScriptableObject"/> is copied on its own. The copy is placed at the root of the
    /// scene receiving new objects and, if active, wakes (<c>Awake</c>, <c>OnEnable</c>) before this returns.
    /// </summary>
    /// <returns>The copy; for a component, the matching component of the copied object.</returns>
    public static T Instantiate<T>(T original) where T : Object => Cloner.Clone(original, null, false);

    /// <summary>Copies <paramref name="original"/> as <see cref="Instantiate{T}(T)"/> does and places the copy under <paramref name="parent"/> (the scene root if null).</summary>
    /// <param name="original">The object, component or data asset to copy.</param>
    /// <param name="parent">The new parent of the copy, or null.</param>
    /// <param name="instantiateInWorldSpace">True keeps the template's world position, rotation and scale; false (the default) keeps its local values relative to the new parent.</param>
    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : Object =>
        Cloner.Clone(original, parent, instantiateInWorldSpace);

    /// <summary>Copies <paramref name="original"/> as <see cref="Instantiate{T}(T)"/> does, under <paramref name="parent"/>, then sets the copy's world <paramref name="position"/> and <paramref name="rotation"/>.</summary>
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

    /// <summary>
    /// Keeps the root object of <paramref name="obj"/> (and its whole tree) alive across scene loads by moving it into the
    /// scene that is never unloaded. Passing a component moves its object's root; other objects are ignored.
    /// </summary>
    public static void DontDestroyOnLoad(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        SceneManager.MoveToDontDestroyOnLoad(root);
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> in every loaded scene (including the one kept across loads),
    /// scene by scene, depth first. Inactive objects are skipped unless <paramref name="includeInactive"/>. Walks every
    /// object: not for every frame.
    /// </summary>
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

    /// <summary>Every component that is an instance of <paramref name="type"/> in every loaded scene; see <see cref="FindObjectsOfType{T}(bool)"/>.</summary>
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

    /// <summary>The first component found by <see cref="FindObjectsOfType{T}(bool)"/>, or null when there is none.</summary>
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
