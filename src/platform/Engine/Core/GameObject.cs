namespace Engine;

/// <summary>A scene object: a name, a layer, an active flag, one transform and its components.</summary>
public sealed class GameObject : Object
{
    private readonly List<Component> components = new();
    private bool activeSelfFlag = true;
    private bool activeInHierarchyFlag;
    private Transform transformComponent;
    internal Scene? sceneRef;
    internal bool isSceneRoot;

    /// <summary>Creates an active object named "New Game Object" with a plain <see cref="Transform"/>, at the root of the scene that receives new objects (the active scene, or the scene being built).</summary>
    public GameObject() : this("New Game Object")
    {
    }

    /// <summary>
    /// Creates an active object at the root of the scene that receives new objects and adds
    /// <paramref name="componentTypes"/> in order (each one's <c>Awake</c> and <c>OnEnable</c> run inside this call).
    /// Pass <see cref="RectTransform"/> among the types to make a UI object: it replaces the plain transform.
    /// </summary>
    /// <param name="name">The object's name, used by <see cref="Find"/> and shown in the log.</param>
    /// <param name="componentTypes">Component types to add; each must be a non-abstract <see cref="Component"/>.</param>
    /// <exception cref="ArgumentException">A type is not a component type that can be added.</exception>
    public GameObject(string name, params Type[] componentTypes)
    {
        this.name = name;
        var transformType = componentTypes.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        transformComponent = (Transform)CreateComponent(transformType);
        transformComponent.gameObject = this;
        components.Add(transformComponent);
        sceneRef = SceneManager.TargetSceneForNewObjects();
        sceneRef.AddRoot(this);
        activeInHierarchyFlag = true;
        Lifecycle.Awake(transformComponent);
        foreach (var t in componentTypes)
        {
            if (!typeof(Transform).IsAssignableFrom(t)) AddComponent(t);
        }
    }

    /// <summary>Creates an object without running any lifecycle; used by the cloner.</summary>
    internal GameObject(string name, Type transformType, bool active, Scene? scene)
    {
        this.name = name;
        activeSelfFlag = active;
        activeInHierarchyFlag = false;
        transformComponent = (Transform)CreateComponent(transformType);
        transformComponent.gameObject = this;
        components.Add(transformComponent);
        sceneRef = scene;
    }

    /// <summary>The object's transform: position, rotation, scale and place in the hierarchy. Every object has exactly one.</summary>
    public Transform transform => transformComponent;

    /// <summary>The object's layer, 0 to 31: physics queries and cameras filter by it through a <see cref="LayerMask"/>. Not passed on to children.</summary>
    public int layer { get; set; }

    /// <summary>A free label for grouping objects ("Untagged" by default), compared with <see cref="CompareTag"/>.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>A flag for game code, copied with the object; the engine does not read it (the renderer notices by itself which objects stay still).</summary>
    public bool isStatic { get; set; }

    /// <summary>The object's own active flag, as last set by <see cref="SetActive"/>; it may still be inactive in the hierarchy because of a parent.</summary>
    public bool activeSelf => activeSelfFlag;

    /// <summary>True when the object and all its parents are active and it was not destroyed: only then do its components get update messages and coroutines.</summary>
    public bool activeInHierarchy => activeInHierarchyFlag && !isDestroyed;

    /// <summary>The scene the object belongs to (the active scene if it was never placed in one).</summary>
    public Scene scene => sceneRef ?? SceneManager.GetActiveScene();

    /// <summary>The object itself, so that code written against components reads the same on an object.</summary>
    public GameObject gameObject => this;

    internal IReadOnlyList<Component> ComponentsView => components;

    /// <summary>True when <see cref="tag"/> equals <paramref name="t"/> (ordinal comparison).</summary>
    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// The first object named <paramref name="name"/> that is active in the hierarchy, searched depth first through the
    /// root objects of every loaded scene; null when none matches. Inactive objects are never found, and the search walks
    /// every object: cache the result rather than calling it each frame.
    /// </summary>
    public static GameObject? Find(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes())
        {
            foreach (var root in scene.RootObjectsView)
            {
                var found = FindActive(root.transform, name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindActive(Transform t, string name)
    {
        if (!t.gameObject.activeInHierarchy) return null;
        if (t.name == name) return t.gameObject;
        for (var i = 0; i < t.childCount; i++)
        {
            var f = FindActive(t.GetChild(i), name);
            if (f is not null) return f;
        }
        return null;
    }

    /// <summary>
    /// Activates or deactivates the object. Deactivating calls <c>OnDisable</c> on its components and its descendants'
    /// and stops their coroutines; activating calls <c>Awake</c> (the first time) and <c>OnEnable</c>, and queues
    /// <c>Start</c> for the next update. Setting the value it already has does nothing.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        activeSelfFlag = value;
        var parent = transformComponent.parent;
        var parentActive = parent is null || parent.gameObject.activeInHierarchy;
        UpdateActiveInHierarchy(parentActive && value);
    }

    internal void UpdateActiveInHierarchy(bool nowActive)
    {
        if (isDestroyed || activeInHierarchyFlag == nowActive) return;
        activeInHierarchyFlag = nowActive;
        // Snapshot: components may add or remove components while being told.
        var count = components.Count;
        var snapshot = count <= 8 ? null : components.ToArray();
        for (var i = 0; i < count; i++)
        {
            var c = snapshot is null ? (i < components.Count ? components[i] : null) : snapshot[i];
            if (c is null || c.isDestroyed) continue;
            if (activeInHierarchyFlag != nowActive) return;
            if (nowActive) Lifecycle.Activate(c);
            else Lifecycle.Deactivate(c);
        }
        var t = transformComponent;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            child.UpdateActiveInHierarchy(nowActive && child.activeSelfFlag);
        }
    }

    /// <summary>Adds a component of type <typeparamref name="T"/> and returns it; see <see cref="AddComponent(Type)"/>.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>
    /// Adds a new component of <paramref name="type"/>. On an active object its <c>Awake</c> and <c>OnEnable</c> run
    /// before this returns (so set fields after the call, or in <c>Start</c>); <c>Start</c> runs before its first
    /// <c>Update</c>. On an inactive object they wait until it becomes active. Adding a transform type replaces the
    /// object's transform (children and placement kept) or returns the existing one if it already is of that type.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="type"/> is abstract or not a component.</exception>
    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (type.IsInstanceOfType(transformComponent)) return transformComponent;
            return ReplaceTransform(type);
        }
        var c = CreateComponent(type);
        c.gameObject = this;
        components.Add(c);
        if (activeInHierarchy) Lifecycle.Activate(c);
        return c;
    }

    /// <summary>Adds a component without running its lifecycle; the cloner activates the whole tree afterwards.</summary>
    internal Component AddComponentSilently(Type type)
    {
        var c = CreateComponent(type);
        c.gameObject = this;
        components.Add(c);
        return c;
    }

    private Transform ReplaceTransform(Type type)
    {
        var old = transformComponent;
        var replacement = (Transform)CreateComponent(type);
        replacement.gameObject = this;
        replacement.TakeOver(old);
        components[components.IndexOf(old)] = replacement;
        transformComponent = replacement;
        old.isDestroyed = true;
        Lifecycle.Awake(replacement);
        return replacement;
    }

    private static Component CreateComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.Name}' is not a component type that can be added.", nameof(type));
        }
        return (Component)Activator.CreateInstance(type, nonPublic: true)!;
    }

    internal void RemoveComponentInternal(Component c)
    {
        Lifecycle.Disable(c);
        if (c is MonoBehaviour mb) mb.StopAllCoroutines();
        Lifecycle.CallDestroy(c);
        components.Remove(c);
    }

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface), or null. Destroyed components are not returned.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].isDestroyed) return t;
        }
        return null;
    }

    /// <summary>The first live component that is an instance of <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]) && !components[i].isDestroyed) return components[i];
        }
        return null;
    }

    /// <summary>The first live component whose type's short name or full name equals <paramref name="typeName"/>, or null.</summary>
    public Component? GetComponent(string typeName)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var t = components[i].GetType();
            if ((t.Name == typeName || t.FullName == typeName) && !components[i].isDestroyed) return components[i];
        }
        return null;
    }

    /// <summary>Looks up the first component of type <typeparamref name="T"/>.</summary>
    /// <returns>True when one was found; <paramref name="component"/> is then set, otherwise it is null.</returns>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on this object, in the order they were added (a new array each call).</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every live component of type <typeparamref name="T"/> on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].isDestroyed) results.Add(t);
        }
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or, depth first, on its descendants; null
    /// when none. Unless <paramref name="includeInactive"/> is true, inactive objects and everything below them are skipped
    /// (this object included: an inactive object finds nothing).
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var t = transformComponent;
        for (var i = 0; i < t.childCount; i++)
        {
            var found = t.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and its descendants, depth first in child order; inactive subtrees are skipped unless <paramref name="includeInactive"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive, recursive: true);
        return list.ToArray();
    }

    /// <summary>Clears <paramref name="results"/> and fills it as <see cref="GetComponentsInChildren{T}(bool)"/> does, without allocating a new array.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectComponents(results, includeInactive, recursive: true);
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive, bool recursive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].isDestroyed) into.Add(t);
        }
        if (!recursive) return;
        var tr = transformComponent;
        for (var i = 0; i < tr.childCount; i++)
        {
            tr.GetChild(i).gameObject.CollectComponents(into, includeInactive, true);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest ancestor that has one; inactive objects are passed over unless <paramref name="includeInactive"/>. Null when none has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transformComponent; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and all its ancestors, from this object up to the root; inactive objects are passed over unless <paramref name="includeInactive"/>.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var t = transformComponent; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            t.gameObject.CollectComponents(list, true, false);
        }
        return list.ToArray();
    }

    [ThreadStatic] private static object?[]? messageArgs;

    /// <summary>
    /// Calls the method named <paramref name="methodName"/> (public or private, with no parameter or one) on every
    /// <see cref="MonoBehaviour"/> of this object that has it, passing <paramref name="value"/> to one-parameter methods.
    /// Disabled behaviours receive it too. Runs at once, on the calling thread; an exception thrown by a receiver is
    /// logged and the others still run.
    /// </summary>
    /// <param name="methodName">The method's name; methods are looked up once per type and cached.</param>
    /// <param name="value">The argument for a one-parameter method (ignored by parameterless ones).</param>
    /// <param name="options">With <see cref="SendMessageOptions.RequireReceiver"/>, an error is logged when no component has the method.</param>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        var received = false;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var c = components[i];
            if (c is not MonoBehaviour || c.isDestroyed) continue;
            var method = c.Messages.Find(methodName);
            if (method is null) continue;
            received = true;
            try
            {
                if (c.Messages.ParameterCount(method) == 0)
                {
                    method.Invoke(c, null);
                }
                else
                {
                    // Reflection reads the argument before the call returns, so one array serves every message.
                    var args = messageArgs ??= new object?[1];
                    args[0] = value;
                    try
                    {
                        method.Invoke(c, args);
                    }
                    finally
                    {
                        args[0] = null;
                    }
                }
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e, c);
            }
        }
        if (!received && options == SendMessageOptions.RequireReceiver)
        {
            Debug.LogError($"SendMessage {methodName} has no receiver!", this);
        }
    }

    /// <summary>
    /// Sends <paramref name="methodName"/> as <see cref="SendMessage"/> does to this object and then to every descendant,
    /// depth first, active or not. A missing receiver is never an error here, whatever <paramref name="options"/> says.
    /// </summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        SendMessage(methodName, value, SendMessageOptions.DontRequireReceiver);
        for (var i = 0; i < transformComponent.childCount; i++)
        {
            transformComponent.GetChild(i).gameObject.BroadcastMessage(methodName, value, SendMessageOptions.DontRequireReceiver);
        }
    }

    /// <summary>Delivers an engine message (trigger, focus) to every behaviour that handles it.</summary>
    internal void Deliver(Func<MessageTable, Action<object, object?>?> pick, object? arg, bool requireEnabled = true)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not MonoBehaviour mb || c.isDestroyed) continue;
            if (requireEnabled && !mb.enabled) continue;
            var message = pick(c.Messages);
            if (message is not null) Lifecycle.Invoke(c, message, arg);
        }
    }

    internal override void DestroyNow()
    {
        if (isDestroyed) return;
        var t = transformComponent;
        for (var i = t.childCount - 1; i >= 0; i--) t.GetChild(i).gameObject.DestroyNow();
        if (activeInHierarchyFlag)
        {
            for (var i = 0; i < components.Count; i++) Lifecycle.Deactivate(components[i]);
        }
        for (var i = 0; i < components.Count; i++)
        {
            Lifecycle.CallDestroy(components[i]);
        }
        activeInHierarchyFlag = false;
        if (t.parent is not null) t.DetachFromParentForDestroy();
        else sceneRef?.RemoveRoot(this);
        for (var i = 0; i < components.Count; i++) components[i].isDestroyed = true;
        base.DestroyNow();
    }

    internal void SetSceneRecursive(Scene scene)
    {
        sceneRef = scene;
        for (var i = 0; i < transformComponent.childCount; i++) transformComponent.GetChild(i).gameObject.SetSceneRecursive(scene);
    }
}
