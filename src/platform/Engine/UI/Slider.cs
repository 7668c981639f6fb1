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

    protected internal override void OnCloned(Component source, CloneMap map)
    {
        base.OnCloned(source, map);
        if (!source.awoken) onValueChanged.CopyListenersFrom(((Slider)source).onValueChanged, map);
    }

    public RectTransform? fillRect
    {
        get => fillRectValue;
        set
        {
            fillRectValue = value;
            UpdateVisuals();
        }
    }

    public RectTransform? handleRect
    {
        get => handleRectValue;
        set
        {
            handleRectValue = value;
            UpdateVisuals();
        }
    }

    public Direction direction
    {
        get => directionValue;
        set
        {
            directionValue = value;
            UpdateVisuals();
        }
    }

    public float minValue
    {
        get => minValueValue;
        set
        {
            minValueValue = value;
            Set(valueValue, true);
        }
    }

    public float maxValue
    {
        get => maxValueValue;
        set
        {
            maxValueValue = value;
            Set(valueValue, true);
        }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersValue;
        set
        {
            wholeNumbersValue = value;
            Set(valueValue, true);
        }
    }

    public float value
    {
        get => wholeNumbersValue ? MathF.Round(valueValue) : valueValue;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(minValueValue, maxValueValue) ? 0f : Mathf.InverseLerp(minValueValue, maxValueValue, value);
        set => this.value = Mathf.Lerp(minValueValue, maxValueValue, value);
    }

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

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerEventData.InputButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !IsActive() || !IsInteractable()) return;
        UpdateDrag(eventData.position);
    }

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
