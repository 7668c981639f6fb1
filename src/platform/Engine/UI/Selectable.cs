namespace Engine;

/// <summary>
/// Base of interactive controls: tracks hover, press and selection, works out the state (disabled, pressed,
/// selected, highlighted, normal — first match wins) and shows it by tinting its target graphic. Canvas groups
/// that are not interactable disable it.
/// </summary>
public partial class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private static List<Selectable> enabledSelectables => EngineRuntime.Current.selectables;

    [SerializeField] private bool interactableValue = true;
    [SerializeField] private Graphic? targetGraphicValue;
    [SerializeField] private ColorBlock colorsValue = ColorBlock.defaultColorBlock;
    [SerializeField] private Navigation navigationValue = Navigation.defaultNavigation;
    [SerializeField] private Transition transitionValue = Transition.ColorTint;

    private SelectionState? lastApplied;

    /// <summary>Raised after each state transition with the new state and whether it was instant.</summary>
    public event Action<SelectionState, bool>? stateTransitioned;

    public static IReadOnlyList<Selectable> allSelectablesArray => enabledSelectables;

    public static int allSelectableCount => enabledSelectables.Count;

    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value && EventSystem.current is { } es && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
            EvaluateAndTransition(false);
        }
    }

    public Graphic? targetGraphic
    {
        get => targetGraphicValue;
        set
        {
            targetGraphicValue = value;
            EvaluateAndTransition(true);
        }
    }

    public ColorBlock colors
    {
        get => colorsValue;
        set
        {
            colorsValue = value;
            EvaluateAndTransition(true);
        }
    }

    public Navigation navigation
    {
        get => navigationValue;
        set => navigationValue = value;
    }

    public Transition transition
    {
        get => transitionValue;
        set
        {
            transitionValue = value;
            EvaluateAndTransition(true);
        }
    }

    public Image? image
    {
        get => targetGraphicValue as Image;
        set => targetGraphic = value;
    }

    protected bool isPointerInside { get; private set; }

    protected bool isPointerDown { get; private set; }

    protected bool hasSelection { get; private set; }

    /// <summary>The state now: disabled, pressed, selected, highlighted or normal, first match wins.</summary>
    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable itself and not switched off by a canvas group above it.</summary>
    public virtual bool IsInteractable() => interactableValue && CanvasGroup.AllowsInteraction(transform);

    public bool IsHighlighted() => IsActive() && IsInteractable() && isPointerInside && !isPointerDown && !hasSelection;

    public bool IsPressed() => IsActive() && IsInteractable() && isPointerDown;

    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Makes this the event system's selected object.</summary>
    public virtual void Select()
    {
        var es = EventSystem.current;
        if (es is null || es.alreadySelecting) return;
        es.SetSelectedGameObject(gameObject);
    }

    /// <summary>Shows <paramref name="state"/>; subclasses and listeners restyle themselves here.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (transitionValue == Transition.ColorTint && targetGraphicValue is not null && Object.IsAlive(targetGraphicValue))
        {
            var tint = state switch
            {
                SelectionState.Highlighted => colorsValue.highlightedColor,
                SelectionState.Pressed => colorsValue.pressedColor,
                SelectionState.Selected => colorsValue.selectedColor,
                SelectionState.Disabled => colorsValue.disabledColor,
                _ => colorsValue.normalColor,
            };
            targetGraphicValue.CrossFadeColor(tint * colorsValue.colorMultiplier, instant ? 0f : colorsValue.fadeDuration, true, true);
        }
        stateTransitioned?.Invoke(state, instant);
    }

    /// <summary>Applies the current state if it differs from the last one shown.</summary>
    protected void EvaluateAndTransition(bool instant)
    {
        if (!isActiveAndEnabled) return;
        var state = currentSelectionState;
        if (lastApplied == state) return;
        lastApplied = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Re-checks the state each frame so group and interactable changes show.</summary>
    internal void Refresh() => EvaluateAndTransition(false);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && navigationValue.mode != Navigation.Mode.None && EventSystem.current is { } es)
        {
            es.SetSelectedGameObject(gameObject, eventData);
        }
        isPointerDown = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.moveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is null || !next.IsActive()) return;
        eventData.Use();
        next.Select();
    }

    public virtual Selectable? FindSelectableOnLeft() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnLeft, -Vector2.UnitX);

    public virtual Selectable? FindSelectableOnRight() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnRight, Vector2.UnitX);

    public virtual Selectable? FindSelectableOnUp() => Find(Navigation.Mode.Vertical, navigationValue.selectOnUp, Vector2.UnitY);

    public virtual Selectable? FindSelectableOnDown() => Find(Navigation.Mode.Vertical, navigationValue.selectOnDown, -Vector2.UnitY);

    private Selectable? Find(Navigation.Mode axisFlag, Selectable? explicitTarget, Vector2 dir)
    {
        if (navigationValue.mode == Navigation.Mode.Explicit) return explicitTarget;
        return (navigationValue.mode & axisFlag) != 0 ? FindSelectable(dir) : null;
    }

    /// <summary>The nearest interactable selectable in <paramref name="dir"/> (screen space), favouring ones straight ahead.</summary>
    public Selectable? FindSelectable(Vector2 dir)
    {
        dir = Vector2.Normalize(dir);
        var from = Center(this);
        Selectable? best = null;
        var bestScore = float.NegativeInfinity;
        foreach (var s in enabledSelectables)
        {
            if (s == this || !s.IsInteractable() || s.navigationValue.mode == Navigation.Mode.None) continue;
            var v = Center(s) - from;
            var dot = Vector2.Dot(dir, v);
            if (dot <= 0f) continue;
            var score = dot / v.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    private static Vector2 Center(Selectable s)
    {
        if (s.transform is not RectTransform rt) return new Vector2(s.transform.position.X, s.transform.position.Y);
        var c = rt.TransformPoint(new Vector3(rt.rect.center, 0f));
        return new Vector2(c.X, c.Y);
    }

    internal override void EngineEnable()
    {
        enabledSelectables.Add(this);
        if (targetGraphicValue is null) targetGraphicValue = GetComponent<Graphic>();
        EngineLoop.GetSystem<UiSystem>();
        lastApplied = null;
        isPointerDown = false;
        EvaluateAndTransition(true);
    }

    internal override void EngineDisable()
    {
        enabledSelectables.Remove(this);
        isPointerInside = isPointerDown = hasSelection = false;
        lastApplied = null;
        DoStateTransition(SelectionState.Normal, true);
    }
}
