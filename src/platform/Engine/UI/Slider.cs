namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> shown by a fill rect and a handle; dragging or
/// pressing along the slider sets it. The fill stretches from the start to the value (or a filled image's amount is set).
/// </summary>
public partial class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [SerializeField] private RectTransform? fillRectValue;
    [SerializeField] private RectTransform? handleRectValue;
    [SerializeField] private Direction directionValue = Direction.LeftToRight;
    [SerializeField] private float minValueValue;
    [SerializeField] private float maxValueValue = 1f;
    [SerializeField] private bool wholeNumbersValue;
    [SerializeField] private float valueValue;

    /// <summary>Copied from a template as <see cref="Button.onClick"/> is.</summary>
    public UIEvent<float> onValueChanged { get; } = new();

    /// <inheritdoc/>
    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        if (!source.awoken) onValueChanged.CopyListenersFrom(((Slider)source).onValueChanged, map);
    }

    /// <summary>The rect stretched from the start to the value: its anchors are set along the slider's axis (an <see cref="Image"/> of type <see cref="Image.Type.Filled"/> on it gets its fill amount set instead). Null for none.</summary>
    public RectTransform? fillRect
    {
        get => fillRectValue;
        set
        {
            fillRectValue = value;
            UpdateVisuals();
        }
    }

    /// <summary>The rect placed at the value: its anchors are set to the value's position along the axis. Its parent is the area a press or drag is measured in. Null for none.</summary>
    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    /// <summary>Which way the value grows; also the axis presses and drags are read along.</summary>
    public Direction direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            UpdateVisuals();
        }
    }

    /// <summary>The value at the start of the slider (0 by default); changing it re-clamps <see cref="value"/> and may raise <see cref="onValueChanged"/>.</summary>
    public float minValue
    {
        get => minValueValue;
        set
        {
            minValueValue = value;
            Set(valueValue, true);
        }
    }

    /// <summary>The value at the end of the slider (1 by default); changing it re-clamps <see cref="value"/> and may raise <see cref="onValueChanged"/>.</summary>
    public float maxValue
    {
        get => maxValueValue;
        set
        {
            maxValueValue = value;
            Set(valueValue, true);
        }
    }

    /// <summary>When true, the value is rounded to whole numbers and a key move steps by 1.</summary>
    public bool wholeNumbers
    {
        get => wholeNumbersValue;
        set
        {
            wholeNumbersValue = value;
            Set(valueValue, true);
        }
    }

    /// <summary>The current value, clamped between <see cref="minValue"/> and <see cref="maxValue"/> (and rounded with <see cref="wholeNumbers"/>). Setting a different value moves the fill and handle and raises <see cref="onValueChanged"/> at once.</summary>
    public float value
    {
        get => wholeNumbersValue ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 from <see cref="minValue"/> to <see cref="maxValue"/> (0 when they are equal); setting it sets <see cref="value"/>.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValueValue, maxValueValue) ? 0f : Mathf.InverseLerp(minValueValue, maxValueValue, value);
        set => this.value = Mathf.Lerp(minValueValue, maxValueValue, value);
    }

    /// <summary>Sets <see cref="value"/> (clamped and rounded as usual) and moves the visuals without raising <see cref="onValueChanged"/>: use it to show a stored setting.</summary>
    public void SetValueWithoutNotify(float input) => Set(input, false);

    private float ClampValue(float input)
    {
        var lo = MathF.Min(minValueValue, maxValueValue);
        var hi = MathF.Max(minValueValue, maxValueValue);
        var v = Mathf.Clamp(input, lo, hi);
        return wholeNumbersValue ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var v = ClampValue(input);
        var changed = valueValue != v;
        valueValue = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    private int axis => directionValue is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    private bool reversed => directionValue is Direction.RightToLeft or Direction.TopToBottom;

    /// <summary>Moves the fill and handle to the current value.</summary>
    public void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRectValue is not null && Object.IsAlive(fillRectValue))
        {
            var fillImage = fillRectValue.GetComponent<Image>();
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (fillImage is not null && fillImage.type == Image.Type.Filled)
            {
                fillImage.fillAmount = n;
            }
            else if (reversed)
            {
                min = RectTransform.Set(min, axis, 1f - n);
            }
            else
            {
                max = RectTransform.Set(max, axis, n);
            }
            fillRectValue.anchorMin = min;
            fillRectValue.anchorMax = max;
        }
        if (handleRectValue is not null && Object.IsAlive(handleRectValue))
        {
            var p = reversed ? 1f - n : n;
            var min = RectTransform.Set(Vector2.Zero, axis, p);
            var max = RectTransform.Set(Vector2.One, axis, p);
            handleRectValue.anchorMin = min;
            handleRectValue.anchorMax = max;
        }
    }

    /// <summary>Selects the slider and jumps the value to the pressed point.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData.position);
    }

    /// <summary>Called by the event system while the pointer drags the slider: the value follows the pointer along the slider's axis.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        UpdateDrag(eventData.position);
    }

    /// <summary>Turns off the drag threshold, so the value follows the pointer from the first pixel.</summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <summary>Sets the value from a screen point, measured along the area the handle (or fill) moves in.</summary>
    private void UpdateDrag(Vector2 screenPoint)
    {
        var area = (handleRectValue?.parent ?? fillRectValue?.parent) as RectTransform ?? transform as RectTransform;
        if (area is null) return;
        var local = area.InverseTransformPoint(new Vector3(screenPoint, 0f));
        var r = area.rect;
        var size = RectTransform.Get(r.size, axis);
        if (size <= 0f) return;
        var t = Mathf.Clamp01(((axis == 0 ? local.X : local.Y) - RectTransform.Get(r.position, axis)) / size);
        normalizedValue = reversed ? 1f - t : t;
    }

    /// <summary>A move along the slider's axis changes the value by a tenth of the range (1 with <see cref="wholeNumbers"/>); a move across it navigates to another control.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        var step = wholeNumbersValue ? 1f : (maxValueValue - minValueValue) * 0.1f;
        var sign = (axis, eventData.moveDir) switch
        {
            (0, MoveDirection.Right) or (1, MoveDirection.Up) => 1f,
            (0, MoveDirection.Left) or (1, MoveDirection.Down) => -1f,
            _ => 0f,
        };
        if (sign == 0f || !IsActive() || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        if (reversed) sign = -sign;
        value += sign * step;
        eventData.Use();
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        Set(valueValue, false);
    }
}
