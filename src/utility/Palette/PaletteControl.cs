namespace BriskoGames;

/// <summary>
/// Recolours a button by its interaction state from a shared <see cref="SelectablePalette"/>: a shadow image behind
/// it, a shadow effect on it and a two-colour gradient on its main graphic. Missing targets are skipped.
/// </summary>
public class PaletteControl : MonoBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    ISelectHandler, IDeselectHandler
{
    public enum SelectionState
    {
        Normal = 0,
        Highlighted = 1,
        Pressed = 2,
        Selected = 3,
        Disabled = 4,
    }

    [SerializeField] private Gradient? gradient;
    [SerializeField] private Image? shadowImage;
    [SerializeField] private Shadow? shadowComponent;
    [SerializeField] private SelectablePalette? _palette;
    [SerializeField] private Selectable? selectable;
    private SelectionState lastSelectionState;

    public Gradient? Gradient
    {
        get => gradient;
        set => gradient = value;
    }

    public Image? ShadowImage
    {
        get => shadowImage;
        set => shadowImage = value;
    }

    public Shadow? ShadowComponent
    {
        get => shadowComponent;
        set => shadowComponent = value;
    }

    public SelectablePalette? Palette => _palette;

    /// <summary>The control whose interactable flag decides the disabled state; found on this object when not set.</summary>
    public Selectable? Selectable
    {
        get => selectable;
        set => selectable = value;
    }

    public bool isPointerInside { get; private set; }

    public bool isPointerDown { get; private set; }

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

    public void SetPalette(SelectablePalette palette)
    {
        _palette = palette;
        ApplyCurrent();
    }

    public void ApplyToNormal() => OnSelectionStateChagne(SelectionState.Normal);

    public void ApplyToHighlighted() => OnSelectionStateChagne(SelectionState.Highlighted);

    public void ApplyToPressed() => OnSelectionStateChagne(SelectionState.Pressed);

    public void ApplyToSelected() => OnSelectionStateChagne(SelectionState.Selected);

    public void ApplyToDisabled() => OnSelectionStateChagne(SelectionState.Disabled);

    public void InstantClearState()
    {
        isPointerInside = false;
        isPointerDown = false;
        hasSelection = false;
    }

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

    public void OnPointerEnter(PointerEventData eventData) => isPointerInside = true;

    public void OnPointerExit(PointerEventData eventData) => isPointerInside = false;

    public void OnPointerDown(PointerEventData eventData) => isPointerDown = true;

    public void OnPointerUp(PointerEventData eventData) => isPointerDown = false;

    public void OnSelect(BaseEventData eventData) => hasSelection = true;

    public void OnDeselect(BaseEventData eventData) => hasSelection = false;

    private void ApplyCurrent()
    {
        lastSelectionState = currentSelectionState;
        OnSelectionStateChagne(lastSelectionState);
    }
}
