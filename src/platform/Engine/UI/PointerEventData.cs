namespace Engine;

/// <summary>The pointer as the event system sees it: where it is, where it was pressed, and what it presses, drags or hovers.</summary>
public partial class PointerEventData : BaseEventData
{
    /// <summary>Pointer data owned by <paramref name="eventSystem"/>; the event system makes one and reuses it every frame.</summary>
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem)
    {
    }

    /// <summary>The button the event is about; the event system reports only <see cref="InputButton.Left"/> (the primary button or a touch).</summary>
    public InputButton button { get; set; } = InputButton.Left;

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame, in screen pixels.</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the current press began, in screen pixels (origin bottom-left).</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>The scroll wheel's movement this frame, in notches (see <see cref="Input.mouseScrollDelta"/>).</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The object that handled the press (it receives the up and, if released on it, the click).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object actually hit at press time, whether or not it handles presses.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that receives drag events for the current press (the nearest with an <see cref="IDragHandler"/>), or null.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>The top-most raycast-target object under the pointer (the last one entered), or null.</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>What the pointer is over this frame; <see cref="RaycastResult.isValid"/> is false over nothing.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>What the pointer was over when the current press began.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is inside now: the entered object and its ancestors that got an enter event.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>True while the current press may still become a click; a drag of something other than the pressed object cancels it.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>True once the pointer moved past the drag threshold after a press on a draggable object (begin-drag was sent).</summary>
    public bool dragging { get; set; }

    /// <summary>When true (the default), a drag starts only after the pointer moved <see cref="EventSystem.pixelDragThreshold"/> pixels; set false in <see cref="IInitializePotentialDragHandler.OnInitializePotentialDrag"/> to drag at once.</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>1 for a single press, 2 for a double press on the same object within 0.3 s (unscaled), and so on.</summary>
    public int clickCount { get; set; }

    /// <summary>The unscaled time of the last press, in seconds.</summary>
    public float clickTime { get; set; }

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0f;
}
