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

    /// <summary>Every selectable that is enabled on an active object in the running engine, in the order they were enabled.</summary>
    public static IReadOnlyList<Selectable> allSelectablesArray => enabledSelectables;

    /// <summary>The number of entries in <see cref="allSelectablesArray"/>.</summary>
    public static int allSelectableCount => enabledSelectables.Count;

    /// <summary>
    /// Whether the control answers the pointer. False shows the disabled tint and, if this object was selected, clears
    /// the selection. A <see cref="CanvasGroup"/> above it that is not interactable also disables it, whatever this says
    /// (see <see cref="IsInteractable"/>).
    /// </summary>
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

    /// <summary>The graphic tinted by state; on enable it defaults to a <see cref="Graphic"/> on the same object. Setting it applies the current tint at once.</summary>
    public Graphic? targetGraphic
    {
        get => targetGraphicValue;
        set
        {
            targetGraphicValue = value;
            EvaluateAndTransition(true);
        }
    }

    /// <summary>The tints per state and the fade time; setting it applies the current tint at once.</summary>
    public ColorBlock colors
    {
        get => colorsValue;
        set
        {
            colorsValue = value;
            EvaluateAndTransition(true);
        }
    }

    /// <summary>How keyboard or gamepad moves leave this control for another (see <see cref="OnMove"/>); <see cref="Navigation.Mode.None"/> also keeps a click from selecting it.</summary>
    public Navigation navigation
    {
        get => navigationValue;
        set => navigationValue = value;
    }

    /// <summary>How the state shows: <see cref="Transition.ColorTint"/> (the default) tints <see cref="targetGraphic"/>; <see cref="Transition.None"/> leaves the look to <see cref="stateTransitioned"/> listeners or a subclass.</summary>
    public Transition transition
    {
        get => transitionValue;
        set
        {
            transitionValue = value;
            EvaluateAndTransition(true);
        }
    }

    /// <summary><see cref="targetGraphic"/> when it is an <see cref="Image"/>, otherwise null; setting it sets the target graphic.</summary>
    public Image? image
    {
        get => targetGraphicValue as Image;
        set => targetGraphic = value;
    }

    /// <summary>True while the pointer is over the control (between enter and exit).</summary>
    protected bool isPointerInside { get; private set; }

    /// <summary>True between a left press on the control and its release (wherever the release happens).</summary>
    protected bool isPointerDown { get; private set; }

    /// <summary>True while the control is the event system's selected object.</summary>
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

    /// <summary>True when the pointer hovers the control without pressing it and it is not selected.</summary>
    public bool IsHighlighted() => IsActive() && IsInteractable() && isPointerInside && !isPointerDown && !hasSelection;

    /// <summary>True while the control is held down by the pointer.</summary>
    public bool IsPressed() => IsActive() && IsInteractable() && isPointerDown;

    /// <summary>True while the control is enabled on an active object.</summary>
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

    /// <summary>Called by the event system when the left button goes down on the control: selects it (unless navigation is off) and shows the pressed state. Override to react, and call the base.</summary>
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

    /// <summary>Called by the event system when the left button that went down on the control is released, over it or not; the pressed state ends.</summary>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        isPointerDown = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Called by the event system when the pointer moves onto the control; shows the highlighted state.</summary>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        isPointerInside = true;
        EvaluateAndTransition(false);
    }

    /// <summary>Called by the event system when the pointer leaves the control.</summary>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Called by the event system when the control becomes the selected object.</summary>
    public virtual void OnSelect(BaseEventData eventData)
    {
        hasSelection = true;
        EvaluateAndTransition(false);
    }

    /// <summary>Called by the event system when another object (or none) becomes the selected object.</summary>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        hasSelection = false;
        EvaluateAndTransition(false);
    }

    /// <summary>Called by the event system for a keyboard or gamepad move while this control is selected: selects the control found in that direction and uses the event; nothing happens when there is none.</summary>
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

    /// <summary>The control a move to the left selects: the explicit one with <see cref="Navigation.Mode.Explicit"/>, the nearest one to the left when horizontal navigation is on, otherwise null.</summary>
    public virtual Selectable? FindSelectableOnLeft() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnLeft, -Vector2.UnitX);

    /// <summary>The control a move to the right selects (see <see cref="FindSelectableOnLeft"/>).</summary>
    public virtual Selectable? FindSelectableOnRight() => Find(Navigation.Mode.Horizontal, navigationValue.selectOnRight, Vector2.UnitX);

    /// <summary>The control a move up selects: the explicit one with <see cref="Navigation.Mode.Explicit"/>, the nearest one above when vertical navigation is on, otherwise null.</summary>
    public virtual Selectable? FindSelectableOnUp() => Find(Navigation.Mode.Vertical, navigationValue.selectOnUp, Vector2.UnitY);

    /// <summary>The control a move down selects (see <see cref="FindSelectableOnUp"/>).</summary>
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
