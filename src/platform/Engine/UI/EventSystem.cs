namespace Engine;

/// <summary>
/// Turns the pointer and keys into UI events: the top-most raycast-target graphic under the pointer (across
/// canvases, by sorting order then hierarchy order) gets enter / exit, down / up / click, drag and scroll; the
/// selected object gets select / deselect, arrow-key moves and submit. The UI system runs it once per frame.
/// </summary>
public class EventSystem : MonoBehaviour
{
    private static List<EventSystem> systems => EngineRuntime.Current.eventSystems;

    private readonly List<RaycastResult> hits = new();
    private PointerEventData? pointer;
    private Vector2 lastPosition;
    private bool hasLastPosition;
    private GameObject? selected;

    /// <summary>The object selected when the event system starts and nothing is selected, and again by the first arrow key after the selection was cleared (for keyboard and gamepad menus).</summary>
    public GameObject? firstSelectedGameObject;

    /// <summary>How far (pixels) the pointer must move after a press before a drag starts.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>When false, arrow keys and Return send no move or submit events.</summary>
    public bool sendNavigationEvents = true;

    /// <summary>The active event system (the one enabled last).</summary>
    public static EventSystem? current => systems.Count > 0 ? systems[^1] : null;

    /// <summary>The selected object (the one that gets moves and submit), or null when none is selected or it was destroyed.</summary>
    public GameObject? currentSelectedGameObject => selected is not null && Object.IsAlive(selected) ? selected : null;

    /// <summary>True while a selection change is in progress; selecting again from an <c>OnSelect</c>/<c>OnDeselect</c> handler is refused with an error.</summary>
    public bool alreadySelecting { get; private set; }

    /// <summary>Whether the pointer was over a raycast-target graphic when events were last processed.</summary>
    public bool IsPointerOverGameObject() => pointer?.pointerCurrentRaycast.isValid == true;

    /// <summary>Selects <paramref name="go"/> (null clears the selection): the old object gets <c>OnDeselect</c>, the new one <c>OnSelect</c>, at once. Calling it from a select handler logs an error and does nothing.</summary>
    public void SetSelectedGameObject(GameObject? go) => SetSelectedGameObject(go, new BaseEventData(this));

    /// <summary>Deselects the current object and selects <paramref name="go"/> (null clears the selection).</summary>
    public void SetSelectedGameObject(GameObject? go, BaseEventData? eventData)
    {
        if (alreadySelecting)
        {
            Debug.LogError("Attempting to select " + (go?.name ?? "nothing") + " while already selecting an object.", this);
            return;
        }
        var old = currentSelectedGameObject;
        if (go == old && (go is null || selected == go)) return;
        eventData ??= new BaseEventData(this);
        alreadySelecting = true;
        try
        {
            ExecuteEvents.Execute<IDeselectHandler>(old, eventData, static (h, d) => h.OnDeselect(d));
            selected = go;
            ExecuteEvents.Execute<ISelectHandler>(go, eventData, static (h, d) => h.OnSelect(d));
        }
        finally
        {
            alreadySelecting = false;
        }
    }

    /// <summary>Every raycast-target graphic under <paramref name="eventData"/>'s position, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        results.Clear();
        var order = UiDrawOrder.Current();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var entry = order[i];
            var g = entry.graphic;
            if (!g.raycastTarget || !GraphicRegistry.IsRegistered(g)) continue;
            var module = GraphicRaycaster.For(g);
            if (module is null || !g.Raycast(eventData.position)) continue;
            results.Add(new RaycastResult(g.gameObject, g, module, entry.sortingOrder, i, eventData.position));
        }
    }

    /// <summary>One frame of input: hover, press, drag, release, scroll, then keyboard navigation.</summary>
    public void Process()
    {
        ProcessPointer();
        ProcessKeys();
    }

    private void ProcessPointer()
    {
        var data = pointer ??= new PointerEventData(this);
        var pos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        data.Reset();
        data.button = PointerEventData.InputButton.Left;
        data.delta = hasLastPosition ? pos - lastPosition : Vector2.Zero;
        data.position = pos;
        data.scrollDelta = Input.mouseScrollDelta;
        lastPosition = pos;
        hasLastPosition = true;

        RaycastAll(data, hits);
        data.pointerCurrentRaycast = hits.Count > 0 ? hits[0] : default;
        var over = data.pointerCurrentRaycast.gameObject;

        HandleEnterExit(data, over);
        if (Input.GetMouseButtonDown(0)) Press(data, over);
        if (Input.GetMouseButton(0) || Input.GetMouseButtonUp(0)) Drag(data);
        if (Input.GetMouseButtonUp(0)) Release(data, over);
        if (data.scrollDelta != Vector2.Zero)
        {
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, data, static (h, d) => h.OnScroll((PointerEventData)d));
        }
    }

    private void Press(PointerEventData data, GameObject? over)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = data.pointerCurrentRaycast;

        // Pressing anything but the selected object clears the selection; a selectable pressed selects itself.
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectHandler != currentSelectedGameObject) SetSelectedGameObject(null, data);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown((PointerEventData)d));
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);

        var now = Time.unscaledTime;
        data.clickCount = pressed is not null && pressed == data.pointerPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = over;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null)
        {
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d));
        }
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null || !Object.IsAlive(data.pointerDrag)) return;
        if (!data.dragging)
        {
            var moved = (data.position - data.pressPosition).LengthSquared() >= pixelDragThreshold * pixelDragThreshold;
            if (data.useDragThreshold && !moved) return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag((PointerEventData)d));
            data.dragging = true;
        }
        if (!data.IsPointerMoving()) return;
        // Dragging something other than what was pressed (a list under a button) cancels the press.
        if (data.pointerPress != data.pointerDrag && data.pointerPress is not null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag((PointerEventData)d));
    }

    private void Release(PointerEventData data, GameObject? over)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick((PointerEventData)d));
        }
        if (data.dragging && data.pointerDrag is not null)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag((PointerEventData)d));
        }
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
    }

    private static void HandleEnterExit(PointerEventData data, GameObject? newEnter)
    {
        var oldEnter = data.pointerEnter is not null && Object.IsAlive(data.pointerEnter) ? data.pointerEnter : null;
        if (oldEnter == newEnter && (newEnter is not null || data.hovered.Count == 0)) return;
        var common = CommonRoot(oldEnter, newEnter);
        // Leave everything hovered that is not an ancestor shared with the new target.
        for (var i = data.hovered.Count - 1; i >= 0; i--)
        {
            var h = data.hovered[i];
            if (common is not null && Object.IsAlive(h) && common.transform.IsChildOf(h.transform)) continue;
            data.hovered.RemoveAt(i);
            ExecuteEvents.Execute<IPointerExitHandler>(h, data, static (x, d) => x.OnPointerExit((PointerEventData)d));
        }
        data.pointerEnter = newEnter;
        if (newEnter is null) return;
        var enterList = new List<GameObject>();
        for (var t = newEnter.transform; t is not null && (common is null || t != common.transform.parent); t = t.parent)
        {
            if (data.hovered.Contains(t.gameObject)) break;
            enterList.Add(t.gameObject);
        }
        foreach (var go in enterList)
        {
            data.hovered.Add(go);
            ExecuteEvents.Execute<IPointerEnterHandler>(go, data, static (x, d) => x.OnPointerEnter((PointerEventData)d));
        }
    }

    private static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var t = a.transform; t is not null; t = t.parent)
        {
            if (b.transform.IsChildOf(t)) return t.gameObject;
        }
        return null;
    }

    private void ProcessKeys()
    {
        if (!sendNavigationEvents) return;
        var dir = Input.GetKeyDown(KeyCode.LeftArrow) ? MoveDirection.Left
            : Input.GetKeyDown(KeyCode.RightArrow) ? MoveDirection.Right
            : Input.GetKeyDown(KeyCode.UpArrow) ? MoveDirection.Up
            : Input.GetKeyDown(KeyCode.DownArrow) ? MoveDirection.Down
            : MoveDirection.None;
        var target = currentSelectedGameObject;
        if (dir != MoveDirection.None)
        {
            if (target is null)
            {
                if (firstSelectedGameObject is not null && Object.IsAlive(firstSelectedGameObject)) SetSelectedGameObject(firstSelectedGameObject);
                return;
            }
            var move = new AxisEventData(this) { moveDir = dir };
            ExecuteEvents.Execute<IMoveHandler>(target, move, static (h, d) => h.OnMove((AxisEventData)d));
        }
        if (target is not null && Input.GetKeyDown(KeyCode.Return))
        {
            ExecuteEvents.Execute<ISubmitHandler>(target, new BaseEventData(this), static (h, d) => h.OnSubmit(d));
        }
    }

    internal override void EngineEnable()
    {
        systems.Remove(this);
        systems.Add(this);
        EngineLoop.GetSystem<UiSystem>();
    }

    internal override void EngineDisable()
    {
        systems.Remove(this);
    }

    private void Start()
    {
        if (currentSelectedGameObject is null && firstSelectedGameObject is not null) SetSelectedGameObject(firstSelectedGameObject);
    }
}
