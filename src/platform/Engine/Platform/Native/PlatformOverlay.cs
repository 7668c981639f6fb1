namespace Engine;

/// <summary>
/// What the platform draws over the game: dialogs, toasts, the vibration shake, and (through <see cref="AdNetwork"/>) house ads.
/// It takes pointer clicks for them; while something modal is up, <see cref="CapturesPointer"/> is true and the
/// game's input and UI event system must ignore the pointer. Without a window (<see cref="Interactive"/> false)
/// dialogs answer from a scripted queue, else with their default button, and full-screen ads close themselves.
/// </summary>
public static class PlatformOverlay
{
    /// <summary>How long a toast stays up by default, in real seconds.</summary>
    public const float ToastSeconds = 2f;

    private static State S => EngineRuntime.Current.overlay;

    private static List<PlatformDialog> dialogs => S.dialogs;
    private static Queue<DialogAnswer> scripted => S.scripted;
    private static Queue<Toast> toastQueue => S.toastQueue;

    private static bool pointerLatched
    {
        get => S.pointerLatched;
        set => S.pointerLatched = value;
    }

    private static float shakeRemaining
    {
        get => S.shakeRemaining;
        set => S.shakeRemaining = value;
    }

    private static float shakeDuration
    {
        get => S.shakeDuration;
        set => S.shakeDuration = value;
    }

    private static float shakeAmplitude
    {
        get => S.shakeAmplitude;
        set => S.shakeAmplitude = value;
    }

    private static float shakeClock
    {
        get => S.shakeClock;
        set => S.shakeClock = value;
    }

    /// <summary>True when a window shows the overlay and a person answers it; set by the desktop overlay pass.</summary>
    public static bool Interactive
    {
        get => S.interactive;
        set => S.interactive = value;
    }

    /// <summary>Open dialogs, bottom first; the last one is on top and takes the input.</summary>
    public static IReadOnlyList<PlatformDialog> Dialogs => dialogs;

    /// <summary>The dialog on top, which takes clicks and Escape, or null when none is open.</summary>
    public static PlatformDialog? TopDialog => dialogs.Count > 0 ? dialogs[^1] : null;

    /// <summary>The toast on screen now, or null; the next queued one follows when it ends.</summary>
    public static Toast? CurrentToast
    {
        get => S.currentToast;
        private set => S.currentToast = value;
    }

    /// <summary>Offset in pixels (x right, y down) by which the host shifts the drawn frame while the device "vibrates".</summary>
    public static Vector2 ShakeOffset
    {
        get => S.shakeOffset;
        private set => S.shakeOffset = value;
    }

    /// <summary>True while a dialog or a full-screen ad covers the game.</summary>
    public static bool IsModal => dialogs.Count > 0 || AdNetwork.Showing is not null;

    /// <summary>
    /// True while the pointer belongs to the overlay: something modal is up, or a press that the overlay took has not
    /// been released yet. The game's input and the UI event system check it before they act on the pointer.
    /// </summary>
    public static bool CapturesPointer => IsModal || pointerLatched;

    /// <summary>Queues the answer the next dialog gets when no window is there to click.</summary>
    public static void ScriptAnswer(DialogAnswer answer) => scripted.Enqueue(answer);

    /// <summary>The scripted answers not used yet.</summary>
    public static int ScriptedAnswerCount => scripted.Count;

    /// <summary>Opens <paramref name="dialog"/> on top of the others. While it is open, <see cref="CapturesPointer"/> is true; headless it is answered early in the next frame from <see cref="ScriptAnswer"/> or with its default button.</summary>
    public static void ShowDialog(PlatformDialog dialog)
    {
        PlatformServicesSystem.Ensure();
        dialogs.Add(dialog);
    }

    internal static void RemoveDialog(PlatformDialog dialog) => dialogs.Remove(dialog);

    /// <summary>Shows a toast for <paramref name="seconds"/>; toasts queue one after the other like on a phone.</summary>
    public static void ShowToast(string text, float seconds = ToastSeconds)
    {
        PlatformServicesSystem.Ensure();
        var toast = new Toast(text, seconds);
        if (CurrentToast is null) CurrentToast = toast;
        else toastQueue.Enqueue(toast);
    }

    /// <summary>Shakes the window: longer vibrations shake longer and harder.</summary>
    public static void Shake(int milliseconds)
    {
        PlatformServicesSystem.Ensure();
        var seconds = Mathf.Clamp(milliseconds / 1000f, 0.05f, 1f);
        var amplitude = Mathf.Clamp(2f + milliseconds / 20f, 2f, 12f) * OverlayLayout.Scale(Screen.width);
        if (shakeRemaining <= 0f)
        {
            shakeDuration = shakeRemaining = seconds;
            shakeAmplitude = amplitude;
            return;
        }
        // A vibration during a shake extends it and keeps the stronger of the two.
        shakeRemaining = MathF.Max(shakeRemaining, seconds);
        shakeDuration = MathF.Max(shakeDuration, shakeRemaining);
        shakeAmplitude = MathF.Max(shakeAmplitude, amplitude);
    }

    /// <summary>Pointer position in top-left pixel coordinates.</summary>
    private static Vector2 PointerTopLeft => new(Input.mousePosition.X, Screen.height - Input.mousePosition.Y);

    internal static void HandleInput()
    {
        if (pointerLatched && !Input.GetMouseButton(0) && !Input.GetMouseButtonUp(0)) pointerLatched = false;
        if (Input.GetKeyDown(KeyCode.Escape)) HandleEscape();
        // Space, Enter or the gamepad's A on a full-screen ad press its close button, once it may be closed.
        if (AdNetwork.Showing is { CanClose: true } ad && TopDialog is null && Input.confirmKeyDown) ad.Close();
        if (Input.GetMouseButtonDown(0) && HandleClick(PointerTopLeft, Screen.width, Screen.height)) pointerLatched = true;
    }

    /// <summary>Routes a click at a top-left pixel position to the top-most overlay part; true when the overlay took it.</summary>
    public static bool HandleClick(Vector2 p, int width, int height)
    {
        if (TopDialog is { } dialog)
        {
            for (var i = 0; i < dialog.Buttons.Count; i++)
            {
                if (OverlayLayout.DialogButton(dialog, i, width, height).Contains(p))
                {
                    dialog.Answer(i);
                    return true;
                }
            }
            if (dialog.Kind == DialogKind.DatePicker)
            {
                for (var part = 0; part < OverlayLayout.DateParts; part++)
                {
                    if (OverlayLayout.DateUp(dialog, part, width, height).Contains(p)) dialog.AdjustDate(part, 1);
                    else if (OverlayLayout.DateDown(dialog, part, width, height).Contains(p)) dialog.AdjustDate(part, -1);
                }
            }
            return true;
        }
        if (AdNetwork.Showing is { } ad)
        {
            // A press that arrives before the ad has been on screen for a frame was aimed at what was under it
            // (the tap that finished the level, say): the overlay takes it, but it is no click on the ad.
            if (ad.Elapsed <= 0f) return true;
            if (OverlayLayout.FullScreenClose(width, height).Contains(p)) ad.Close();
            else ad.Click();
            return true;
        }
        if (AdNetwork.VisibleBanner is { } banner && OverlayLayout.Banner(banner, width, height).Contains(p))
        {
            banner.Click();
            return true;
        }
        return false;
    }

    private static void HandleEscape()
    {
        if (TopDialog is { } dialog)
        {
            if (dialog.CancelButton >= 0) dialog.Answer(dialog.CancelButton);
            return;
        }
        AdNetwork.Showing?.Close();
    }

    internal static void Tick(float realDelta)
    {
        if (!Interactive && TopDialog is { } dialog)
        {
            var answer = scripted.Count > 0 ? scripted.Dequeue() : new DialogAnswer(dialog.DefaultButton);
            if (answer.Date is { } date) dialog.Date = date;
            dialog.Answer(Math.Clamp(answer.Button, 0, dialog.Buttons.Count - 1));
        }

        if (CurrentToast is { } toast)
        {
            toast.Elapsed += realDelta;
            if (toast.Elapsed >= toast.Duration) CurrentToast = toastQueue.Count > 0 ? toastQueue.Dequeue() : null;
        }

        if (shakeRemaining > 0f)
        {
            shakeRemaining = MathF.Max(0f, shakeRemaining - realDelta);
            shakeClock += realDelta;
            // A fast fixed wobble rather than the engine's random source, so shaking never changes the game's random sequence.
            var fade = shakeDuration > 0f ? shakeRemaining / shakeDuration : 0f;
            var a = shakeAmplitude * fade;
            ShakeOffset = new Vector2(MathF.Sin(shakeClock * 97f) * a, MathF.Cos(shakeClock * 83f) * a);
        }
        else
        {
            ShakeOffset = Vector2.Zero;
        }
    }

    /// <summary>One run's dialogs, toasts and shake, with nothing open.</summary>
    internal sealed class State
    {
        internal readonly List<PlatformDialog> dialogs = new();
        internal readonly Queue<DialogAnswer> scripted = new();
        internal readonly Queue<Toast> toastQueue = new();
        internal Toast? currentToast;
        internal bool pointerLatched;
        internal bool interactive;
        internal float shakeRemaining;
        internal float shakeDuration;
        internal float shakeAmplitude;
        internal float shakeClock;
        internal Vector2 shakeOffset;
    }
}
