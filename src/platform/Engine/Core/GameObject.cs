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

    public GameObject() : this("New Game Object")
    {
    }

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

    public Transform transform => transformComponent;

    public int layer { get; set; }

    public string tag { get; set; } = "Untagged";

    public bool isStatic { get; set; }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy => activeInHierarchyFlag && !isDestroyed;

    public Scene scene => sceneRef ?? SceneManager.GetActiveScene();

    public GameObject gameObject => this;

    internal IReadOnlyList<Component> ComponentsView => components;

    public bool CompareTag(string t) => tag == t;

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

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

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

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].isDestroyed) return t;
        }
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (type.IsInstanceOfType(components[i]) && !components[i].isDestroyed) return components[i];
        }
        return null;
    }

    public Component? GetComponent(string typeName)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var t = components[i].GetType();
            if ((t.Name == typeName || t.FullName == typeName) && !components[i].isDestroyed) return components[i];
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].isDestroyed) results.Add(t);
        }
    }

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

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive, recursive: true);
        return list.ToArray();
    }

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

    /// <summary>Calls the method of that name on every behaviour of this object that has one.</summary>
    [ThreadStatic] private static object?[]? messageArgs;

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
