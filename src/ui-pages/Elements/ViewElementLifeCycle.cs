namespace BriskoGames.Vistelle;

/// <summary>Exposes each step of an element as a bindable event; placed on the element or on one of its children.</summary>
public class ViewElementLifeCycle : MonoBehaviour, IViewElementLifeCycle
{
    public VoidEvent OnBeforeLeaveHandler = new();
    public VoidEvent OnBeforeShowHandler = new();
    public VoidEvent OnStartLeaveHandler = new();
    public VoidEvent OnStartShowHandler = new();
    public VoidEvent OnChangedPageHandler = new();
    public BoolEvent OnChangePageHandler = new();

    [NonSerialized] private ViewElement? registeredWith;

    /// <summary>The element this component belongs to.</summary>
    public ViewElement? viewElement { get; private set; }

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

    protected virtual void OnDestroy()
    {
        if (Object.IsAlive(registeredWith)) registeredWith!.UnRegisterLifeCycleObject(this);
        registeredWith = null;
    }

    public virtual void OnBeforeLeave() => OnBeforeLeaveHandler.Invoke();

    public virtual void OnBeforeShow() => OnBeforeShowHandler.Invoke();

    public virtual void OnStartLeave() => OnStartLeaveHandler.Invoke();

    public virtual void OnStartShow() => OnStartShowHandler.Invoke();

    public virtual void OnChangedPage() => OnChangedPageHandler.Invoke();

    public virtual void OnChangePage(bool show) => OnChangePageHandler.Invoke(show);
}
