namespace BriskoGames.Vistelle;

/// <summary>Exposes each step of an element as a bindable event; placed on the element or on one of its children.</summary>
public class ViewElementLifeCycle : MonoBehaviour, IViewElementLifeCycle
{
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnBeforeLeave"/>.</summary>
    public VoidEvent OnBeforeLeaveHandler = new();
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnBeforeShow"/>.</summary>
    public VoidEvent OnBeforeShowHandler = new();
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnStartLeave"/> (the end of the leave animation).</summary>
    public VoidEvent OnStartLeaveHandler = new();
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnStartShow"/>.</summary>
    public VoidEvent OnStartShowHandler = new();
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnChangedPage"/>.</summary>
    public VoidEvent OnChangedPageHandler = new();
    /// <summary>Raised at <see cref="IViewElementLifeCycle.OnChangePage"/> with the show flag.</summary>
    public BoolEvent OnChangePageHandler = new();

    [NonSerialized] private ViewElement? registeredWith;

    /// <summary>The element this component belongs to.</summary>
    public ViewElement? viewElement { get; private set; }

    /// <summary>Finds its element: on the same object, or the nearest above (then it registers with it). A subclass must call the base.</summary>
    protected virtual void Awake()
    {
        viewElement = GetComponent<ViewElement>();
        if (viewElement is not null) return;
        // On a child object: find the element above and join its notifications.
        var parent = transform.parent;
        viewElement = parent is null ? null : parent.GetComponentInParent<ViewElement>(true);
        if (viewElement is null) return;
        viewElement.RegisterLifeCycleObject(this);
        registeredWith = viewElement;
    }

    /// <summary>Unregisters from the element it joined; a subclass must call the base.</summary>
    protected virtual void OnDestroy()
    {
        if (Object.IsAlive(registeredWith)) registeredWith!.UnRegisterLifeCycleObject(this);
        registeredWith = null;
    }

    /// <inheritdoc/>
    public virtual void OnBeforeLeave() => OnBeforeLeaveHandler.Invoke();

    /// <inheritdoc/>
    public virtual void OnBeforeShow() => OnBeforeShowHandler.Invoke();

    /// <inheritdoc/>
    public virtual void OnStartLeave() => OnStartLeaveHandler.Invoke();

    /// <inheritdoc/>
    public virtual void OnStartShow() => OnStartShowHandler.Invoke();

    /// <inheritdoc/>
    public virtual void OnChangedPage() => OnChangedPageHandler.Invoke();

    /// <inheritdoc/>
    public virtual void OnChangePage(bool show) => OnChangePageHandler.Invoke(show);
}
