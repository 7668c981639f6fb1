namespace BriskoGames;

/// <summary>
/// Recolours a button by its interaction state from a shared <see cref="SelectablePalette"/>: a shadow image behind
/// it, a shadow effect on it and a two-colour gradient on its main graphic. Missing targets are skipped.
/// </summary>
public class PaletteControl : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    /// <summary>The interaction states a button is coloured by; <see cref="currentSelectionState"/> picks one.</summary>
    public enum SelectionState
    {
        /// <summary>Not hovered, pressed, selected or disabled.</summary>
        Normal = 0,
        /// <summary>The pointer is over the button.</summary>
        Highlighted = 1,
        /// <summary>The button is held down.</summary>
        Pressed = 2,
        /// <summary>The button has the keyboard or gamepad selection.</summary>
        Selected = 3,
        /// <summary>The button's selectable is not interactable.</summary>
        Disabled = 4,
    }

    [SerializeField] private Gradient? gradient;
    [SerializeField] private Image? shadowImage;
    [SerializeField] private Shadow? shadowComponent;
    [SerializeField] private SelectablePalette? _palette;
    [SerializeField] private Selectable? selectable;
    private SelectionState lastSelectionState;

    /// <summary>The gradient on the button's main graphic that takes the state's two colours; null skips it.</summary>
    public Gradient? Gradient
    {
        get => gradient;
        set => gradient = value;
    }

    /// <summary>The shadow image behind the button that takes the state's shadow colour; null skips it.</summary>
    public Image? ShadowImage
    {
        get => shadowImage;
        set => shadowImage = value;
    }

    /// <summary>The shadow effect that takes the state's shadow colour; null skips it.</summary>
    public Shadow? ShadowComponent
    {
        get => shadowComponent;
        set => shadowComponent = value;
    }

    /// <summary>The colour scheme; null colours nothing. Set it with <see cref="SetPalette"/>.</summary>
    public SelectablePalette? Palette => _palette;

    /// <summary>The control whose interactable flag decides the disabled state; found on this object when not set.</summary>
    public Selectable? Selectable
    {
        get => selectable;
        set => selectable = value;
    }

    /// <summary>True between the pointer entering and leaving.</summary>
    public bool isPointerInside { get; private set; }

    /// <summary>True between a press and its release.</summary>
    public bool isPointerDown { get; private set; }

    /// <summary>True between select and deselect events.</summary>
    public bool hasSelection { get; private set; }

    /// <summary>Disabled, pressed, selected, highlighted or normal: the first that holds.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (Object.IsAlive(selectable) && !selectable!.IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            if (isPointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    private void Awake()
    {
        if (!Object.IsAlive(selectable)) selectable = GetComponent<Selectable>();
    }

    private void OnEnable()
    {
        isPointerDown = false;
        ApplyCurrent();
    }

    private void OnDisable() => InstantClearState();

    private void Update()
    {
        var state = currentSelectionState;
        if (state == lastSelectionState) return;
        lastSelectionState = state;
        OnSelectionStateChagne(state);
    }

    /// <summary>Uses <paramref name="palette"/> and colours the button for its current state at once. Afterwards colours follow state changes in Update (once per frame).</summary>
    public void SetPalette(SelectablePalette palette)
    {
        _palette = palette;
        ApplyCurrent();
    }

    /// <summary>Colours the targets with the normal colours now; the next state change recolours them.</summary>
    public void ApplyToNormal() => OnSelectionStateChagne(SelectionState.Normal);

    /// <summary>Colours the targets with the highlighted colours now.</summary>
    public void ApplyToHighlighted() => OnSelectionStateChagne(SelectionState.Highlighted);

    /// <summary>Colours the targets with the pressed colours now.</summary>
    public void ApplyToPressed() => OnSelectionStateChagne(SelectionState.Pressed);

    /// <summary>Colours the targets with the selected colours now.</summary>
    public void ApplyToSelected() => OnSelectionStateChagne(SelectionState.Selected);

    /// <summary>Colours the targets with the disabled colours now.</summary>
    public void ApplyToDisabled() => OnSelectionStateChagne(SelectionState.Disabled);

    /// <summary>Forgets the hover, press and selection (as when the object is disabled), without recolouring; the next Update recolours if the state changed.</summary>
    public void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
    }

    /// <summary>Colours the targets with the palette's colours for <paramref name="state"/>; nothing without a palette. The name keeps its original spelling.</summary>
    public void OnSelectionStateChagne(SelectionState state)
    {
        if (!Object.IsAlive(_palette)) return;
        var set = state switch
        {
            SelectionState.Highlighted => _palette!.GetHighlightedColor(),
            SelectionState.Pressed => _palette!.GetPressedColor(),
            SelectionState.Selected => _palette!.GetSelectedColor(),
            SelectionState.Disabled => _palette!.GetDisabledColor(),
            _ => _palette!.GetNormalColor(),
        };
        SelectablePalette.ChangeColor(set, shadowImage, shadowComponent, gradient);
    }

    /// <summary>Event system: the pointer entered.</summary>
    public void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    /// <summary>Event system: the pointer left.</summary>
    public void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    /// <summary>Event system: pressed.</summary>
    public void OnPointerDown(PointerEventData eventData) => isPointerDown = true;

    /// <summary>Event system: released.</summary>
    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    /// <summary>Event system: selected.</summary>
    public void OnSelect(BaseEventData eventData) => hasSelection = true;

    /// <summary>Event system: deselected.</summary>
    public void OnDeselect(BaseEventData eventData) => hasSelection = false;

    private void ApplyCurrent()
    {
        lastSelectionState = currentSelectionState;
        OnSelectionStateChagne(lastSelectionState);
    }
}
