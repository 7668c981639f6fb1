namespace Engine;

/// <summary>
/// Pointer and key state with per-frame semantics: "down" and "up" are true only in the frame the change
/// is seen. Hosts queue what the window reported since the last frame (<see cref="QueuePointer"/>,
/// <see cref="QueueKey"/>, or the state-feeding <see cref="SetPointer"/> and <see cref="SetKey"/>), and each frame
/// applies the queue in order. Nothing is lost: a press and release inside one frame read as a click held for that
/// frame, and a second press that arrives in the same frame waits for the next one, so every press and release
/// reaches the game exactly once, in the order it happened.
/// The pointer position is in screen pixels with the origin at the bottom-left corner.
/// </summary>
public static class Input
{
    internal readonly record struct InputEvent(KeyCode Key, bool Down, Vector2 Position, bool IsPointer);

    // The state lives in the running runtime; these read it there, so a new runtime starts with nothing held.
    private static State S => EngineRuntime.Current.input;
    private static List<InputEvent> queue => S.queue;
    private static ref Vector2 rawPointer => ref S.rawPointer;
    private static ref bool queuedPressed => ref S.queuedPressed;
    private static ref bool pressedThisFrame => ref S.pressedThisFrame;
    private static ref bool pressed => ref S.pressed;
    private static ref bool releasedThisFrame => ref S.releasedThisFrame;
    private static ref bool releaseAfterFrame => ref S.releaseAfterFrame;
    private static HashSet<KeyCode> queuedKeys => S.queuedKeys;
    private static HashSet<KeyCode> heldKeys => S.heldKeys;
    private static HashSet<KeyCode> downKeys => S.downKeys;
    private static HashSet<KeyCode> upKeys => S.upKeys;
    private static List<KeyCode> releaseKeysAfterFrame => S.releaseKeysAfterFrame;
    private static ref Vector2 rawScroll => ref S.rawScroll;

    /// <summary>The pointer (mouse or touch) in screen pixels, origin at the bottom-left corner, y up; z is always 0. Updated at the start of each frame.</summary>
    public static Vector3 mousePosition { get => S.mousePosition; private set => S.mousePosition = value; }

    /// <summary>The scroll wheel's movement during this frame (y positive away from the user), in wheel notches; zero when it did not move.</summary>
    public static Vector2 mouseScrollDelta { get => S.mouseScrollDelta; private set => S.mouseScrollDelta = value; }

    /// <summary>The gamepad's left stick or d-pad, each axis -1..1 (right and up positive); zero without a gamepad.</summary>
    public static Vector2 gamepadStick { get => S.gamepadStick; set => S.gamepadStick = value; }

    /// <summary>True in the frame the primary button or any key was pressed.</summary>
    public static bool anyKeyDown => pressedThisFrame || downKeys.Count > 0;

    /// <summary>True while the primary button or any key is held.</summary>
    public static bool anyKey => pressed || heldKeys.Count > 0;

    /// <summary>1 while the primary button (or a touch) is held, otherwise 0: the desktop has a single pointer.</summary>
    public static int touchCount => pressed ? 1 : 0;

    /// <summary>Presses of the primary button the game has seen since the engine started (for run reports).</summary>
    public static int pointerPressCount { get => S.pointerPressCount; private set => S.pointerPressCount = value; }

    /// <summary>Key presses the game has seen since the engine started (for run reports).</summary>
    public static int keyPressCount { get => S.keyPressCount; private set => S.keyPressCount = value; }

    /// <summary>Events still waiting for a later frame (a second click inside one frame waits here).</summary>
    public static int queuedEventCount => queue.Count;

    /// <summary>Feeds the pointer's state; a change of the button becomes one queued press or release.</summary>
    public static void SetPointer(Vector2 position, bool isPressed)
    {
        if (isPressed != queuedPressed) QueuePointer(position, isPressed);
        else rawPointer = position;
    }

    /// <summary>Queues a press or release of the primary button at a position, in the order the window saw it.</summary>
    public static void QueuePointer(Vector2 position, bool down)
    {
        queuedPressed = down;
        rawPointer = position;
        queue.Add(new InputEvent(KeyCode.None, down, position, true));
    }

    /// <summary>Moves the pointer without touching the button.</summary>
    public static void MovePointer(Vector2 position) => rawPointer = position;

    /// <summary>Adds wheel movement, in notches, that the next frame reports as <see cref="mouseScrollDelta"/>; called by hosts.</summary>
    public static void AddScroll(Vector2 delta) => rawScroll += delta;

    /// <summary>Feeds a key's state; a change becomes one queued press or release.</summary>
    public static void SetKey(KeyCode key, bool down)
    {
        if (down != queuedKeys.Contains(key)) QueueKey(key, down);
    }

    /// <summary>Queues a key press or release, in the order the window saw it.</summary>
    public static void QueueKey(KeyCode key, bool down)
    {
        if (down) queuedKeys.Add(key);
        else queuedKeys.Remove(key);
        queue.Add(new InputEvent(key, down, default, false));
    }

    /// <summary>A key pressed and released between two frames (headless tests and quick taps).</summary>
    public static void TapKey(KeyCode key)
    {
        if (queuedKeys.Contains(key)) QueueKey(key, false);
        QueueKey(key, true);
        QueueKey(key, false);
    }

    /// <summary>True while the host's queue says the key is held (what the next frames will see).</summary>
    public static bool IsKeyQueuedDown(KeyCode key) => queuedKeys.Contains(key);

    /// <summary>True in the frame <paramref name="button"/> was pressed. Only the primary button (0, the left button or a touch) is tracked: other buttons always read false.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && pressedThisFrame;

    /// <summary>True while <paramref name="button"/> is held, from the frame of its press up to the frame before its release (a click inside one frame holds for that frame). Only button 0 is tracked.</summary>
    public static bool GetMouseButton(int button) => button == 0 && pressed;

    /// <summary>True in the frame <paramref name="button"/> was released. Only button 0 is tracked.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && releasedThisFrame;

    /// <summary>True only in the frame <paramref name="key"/> was pressed; read it in <c>Update</c> (a <c>FixedUpdate</c> may run zero or several times in that frame).</summary>
    public static bool GetKeyDown(KeyCode key) => downKeys.Contains(key);

    /// <summary>A key that confirms, as a tap does: Space, Enter or the gamepad's A, pressed this frame.</summary>
    public static bool confirmKeyDown =>
        downKeys.Contains(KeyCode.Space) || downKeys.Contains(KeyCode.Return) || downKeys.Contains(KeyCode.JoystickButton0);

    /// <summary>True while <paramref name="key"/> is held, including the frame of its press.</summary>
    public static bool GetKey(KeyCode key) => heldKeys.Contains(key);

    /// <summary>True only in the frame <paramref name="key"/> was released.</summary>
    public static bool GetKeyUp(KeyCode key) => upKeys.Contains(key);

    internal static void BeginFrame()
    {
        mouseScrollDelta = rawScroll;
        rawScroll = Vector2.Zero;

        // A click or key tap from the last frame was held for that frame only.
        if (releaseAfterFrame) pressed = false;
        releaseAfterFrame = false;
        foreach (var k in releaseKeysAfterFrame) heldKeys.Remove(k);
        releaseKeysAfterFrame.Clear();

        pressedThisFrame = releasedThisFrame = false;
        downKeys.Clear();
        upKeys.Clear();

        var used = 0;
        var pointerAt = (Vector2?)null;
        for (; used < queue.Count; used++)
        {
            var e = queue[used];
            if (e.IsPointer)
            {
                // One press and one release per frame, press first: anything more waits for the next frame.
                if (e.Down ? pressedThisFrame || releasedThisFrame : releasedThisFrame) break;
                pointerAt = e.Position;
                if (e.Down)
                {
                    pointerPressCount++;
                    pressedThisFrame = true;
                    pressed = true;
                }
                else
                {
                    releasedThisFrame = true;
                    if (pressedThisFrame) releaseAfterFrame = true;
                    else pressed = false;
                }
            }
            else
            {
                if (e.Down ? downKeys.Contains(e.Key) || upKeys.Contains(e.Key) : upKeys.Contains(e.Key)) break;
                if (e.Down)
                {
                    keyPressCount++;
                    downKeys.Add(e.Key);
                    heldKeys.Add(e.Key);
                }
                else
                {
                    upKeys.Add(e.Key);
                    if (downKeys.Contains(e.Key)) releaseKeysAfterFrame.Add(e.Key);
                    else heldKeys.Remove(e.Key);
                }
            }
        }
        queue.RemoveRange(0, used);
        // While events wait, the pointer stays where the last applied one happened, so a click lands where it was made.
        mousePosition = new Vector3(queue.Count > 0 && pointerAt is { } at ? at : rawPointer, 0f);
    }

    /// <summary>Drops everything queued and held in the running runtime.</summary>
    internal static void Reset() => EngineRuntime.Current.input = new State();

    /// <summary>The pointer, keys and queue of one runtime; a new one holds nothing.</summary>
    internal sealed class State
    {
        public readonly List<InputEvent> queue = new();
        public Vector2 rawPointer;
        public bool queuedPressed;
        public bool pressedThisFrame;
        public bool pressed;
        public bool releasedThisFrame;
        public bool releaseAfterFrame;
        public readonly HashSet<KeyCode> queuedKeys = new();
        public readonly HashSet<KeyCode> heldKeys = new();
        public readonly HashSet<KeyCode> downKeys = new();
        public readonly HashSet<KeyCode> upKeys = new();
        public readonly List<KeyCode> releaseKeysAfterFrame = new();
        public Vector3 mousePosition;
        public Vector2 mouseScrollDelta;
        public Vector2 rawScroll;
        public Vector2 gamepadStick;
        public int pointerPressCount;
        public int keyPressCount;
    }
}
