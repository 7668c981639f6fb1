namespace Engine;

/// <summary>A part attached to a <see cref="GameObject"/>.</summary>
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

    public GameObject gameObject
    {
        get => owner ?? throw new InvalidOperationException("Component is not attached to a GameObject.");
        internal set => owner = value;
    }

    internal bool HasOwner => owner is not null;

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            if (owner is not null) owner.name = value;
            else base.name = value;
        }
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public void GetComponents<T>(List<T> results) where T : class => gameObject.GetComponents(results);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInParent<T>(includeInactive);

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
