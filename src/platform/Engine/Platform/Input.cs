namespace Engine;

/// <summary>
/// Pointer and key state with per-frame semantics: "down" and "up" are true only in the frame the change
/// is seen. Hosts feed raw state with <see cref="SetPointer"/> and <see cref="SetKey"/>; the loop samples it once per frame.
/// The pointer position is in screen pixels with the origin at the bottom-left corner.
/// </summary>
public static class Input
{
    private static Vector2 rawPointer;
    private static bool rawPressed;
    private static bool pressedThisFrame;
    private static bool pressed;
    private static bool releasedThisFrame;
    private static bool pendingDown;
    private static bool pendingUp;
    private static readonly HashSet<KeyCode> rawKeys = new();
    private static readonly HashSet<KeyCode> heldKeys = new();
    private static readonly HashSet<KeyCode> downKeys = new();
    private static readonly HashSet<KeyCode> upKeys = new();
    private static readonly List<KeyCode> tapQueue = new();

    public static Vector3 mousePosition { get; private set; }

    public static Vector2 mouseScrollDelta { get; private set; }

    private static Vector2 rawScroll;

    public static bool anyKeyDown => pressedThisFrame || downKeys.Count > 0;

    public static bool anyKey => pressed || heldKeys.Count > 0;

    public static int touchCount => pressed ? 1 : 0;

    /// <summary>Feeds the pointer; a press and release within one frame still produce both edges.</summary>
    public static void SetPointer(Vector2 position, bool isPressed)
    {
        rawPointer = position;
        if (isPressed && !rawPressed) pendingDown = true;
        if (!isPressed && rawPressed) pendingUp = true;
        rawPressed = isPressed;
    }

    public static void AddScroll(Vector2 delta) => rawScroll += delta;

    public static void SetKey(KeyCode key, bool down)
    {
        if (down) rawKeys.Add(key);
        else rawKeys.Remove(key);
    }

    /// <summary>A key pressed and released between two frames (headless tests and quick taps).</summary>
    public static void TapKey(KeyCode key) => tapQueue.Add(key);

    public static bool GetMouseButtonDown(int button) => button == 0 && pressedThisFrame;

    public static bool GetMouseButton(int button) => button == 0 && pressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && releasedThisFrame;

    public static bool GetKeyDown(KeyCode key) => downKeys.Contains(key);

    public static bool GetKey(KeyCode key) => heldKeys.Contains(key);

    public static bool GetKeyUp(KeyCode key) => upKeys.Contains(key);

    internal static void BeginFrame()
    {
        mousePosition = new Vector3(rawPointer, 0f);
        mouseScrollDelta = rawScroll;
        rawScroll = Vector2.Zero;
        pressedThisFrame = pendingDown;
        releasedThisFrame = pendingUp;
        // A press and release seen in the same frame count as a click: held for this frame only.
        pressed = rawPressed || (pendingDown && pendingUp);
        pendingDown = pendingUp = false;

        downKeys.Clear();
        upKeys.Clear();
        foreach (var k in rawKeys)
        {
            if (!heldKeys.Contains(k)) downKeys.Add(k);
        }
        foreach (var k in heldKeys)
        {
            if (!rawKeys.Contains(k)) upKeys.Add(k);
        }
        heldKeys.Clear();
        foreach (var k in rawKeys) heldKeys.Add(k);
        foreach (var k in tapQueue)
        {
            downKeys.Add(k);
            upKeys.Add(k);
        }
        tapQueue.Clear();
    }

    internal static void Reset()
    {
        rawPointer = Vector2.Zero;
        rawPressed = pressed = pressedThisFrame = releasedThisFrame = pendingDown = pendingUp = false;
        rawKeys.Clear();
        heldKeys.Clear();
        downKeys.Clear();
        upKeys.Clear();
        tapQueue.Clear();
        mousePosition = Vector3.Zero;
        rawScroll = Vector2.Zero;
        mouseScrollDelta = Vector2.Zero;
    }
}
