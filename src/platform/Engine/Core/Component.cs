namespace Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Components are made with <see cref="GameObject.AddComponent{T}"/>
/// (never with <c>new</c>: such a component has no object and throws on use) and removed with
/// <see cref="Object.Destroy"/>; the queries here forward to the owning object. Scripts derive from
/// <see cref="MonoBehaviour"/>.
/// </summary>
public class Component : Object
{
    private GameObject? owner;

    internal bool awoken;
    internal bool started;
    internal bool enableCalled;
    internal bool startQueued;
    internal int updateSlot = -1;
    internal int renderSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int fixedUpdateSlot = -1;
    internal MessageTable? messages;

    internal MessageTable Messages => messages ??= MessageTable.For(GetType());

    /// <summary>The object this component is attached to.</summary>
    /// <exception cref="InvalidOperationException">The component was created on its own and never attached (components are made with <see cref="GameObject.AddComponent{T}"/>).</exception>
    public GameObject gameObject
    {
        get => owner ?? throw new InvalidOperationException("Component is not attached to a GameObject.");
        internal set => owner = value;
    }

    internal bool HasOwner => owner is not null;

    /// <summary>The transform of the owning object (a <see cref="RectTransform"/> on UI objects).</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The owning object's name: reading or writing it here is the same as on <see cref="gameObject"/>.</summary>
    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            if (owner is not null) owner.name = value;
            else base.name = value;
        }
    }

    /// <summary>The owning object's tag (see <see cref="GameObject.tag"/>).</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True when the owning object's tag equals <paramref name="t"/> (ordinal comparison).</summary>
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    /// <summary>The first live component of type <typeparamref name="T"/> (a class or an interface) on the owning object, or null.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    /// <summary>The first live component on the owning object that is an instance of <paramref name="type"/>, or null.</summary>
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    /// <summary>Looks up the first component of type <typeparamref name="T"/> on the owning object.</summary>
    /// <returns>True when one was found; <paramref name="component"/> is then set, otherwise it is null.</returns>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    /// <summary>Every live component of type <typeparamref name="T"/> on the owning object, in the order they were added (a new array each call).</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    /// <summary>Clears <paramref name="results"/> and fills it with every live component of type <typeparamref name="T"/> on the owning object; reuse the list to avoid an allocation per call.</summary>
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    /// <summary>
    /// The first component of type <typeparamref name="T"/> on the owning object or, depth first, on its descendants.
    /// Inactive objects (and everything below them) are skipped unless <paramref name="includeInactive"/> is true;
    /// returns null when none is found.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on the owning object and its descendants, depth first in child order; inactive subtrees are skipped unless <paramref name="includeInactive"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type <typeparamref name="T"/> on the owning object or the nearest ancestor that has one; inactive objects are passed over unless <paramref name="includeInactive"/>. Null when none has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on the owning object and all its ancestors, from this object up to the root; inactive objects are passed over unless <paramref name="includeInactive"/>.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Calls the method named <paramref name="methodName"/> on every script of the owning object; see <see cref="GameObject.SendMessage"/>.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver) =>
        gameObject.SendMessage(methodName, value, options);

    /// <summary>Called on the clone after its fields were copied from <paramref name="source"/>; engine components copy private state here.</summary>
    protected internal virtual void OnCloned(Component source, CloneMap map)
    {
    }

    /// <summary>Engine hooks that run with the lifecycle, before the component's own messages.</summary>
    internal virtual void EngineEnable()
    {
    }

    internal virtual void EngineDisable()
    {
    }

    internal override void DestroyNow()
    {
        if (isDestroyed) return;
        if (owner is not null && !owner.isDestroyed && this is not Transform)
        {
            owner.RemoveComponentInternal(this);
        }
        else
        {
            Lifecycle.Disable(this);
            Lifecycle.CallDestroy(this);
        }
        base.DestroyNow();
    }
}
