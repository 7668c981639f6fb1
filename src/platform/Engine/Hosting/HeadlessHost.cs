namespace Engine;

/// <summary>
/// Runs the engine without a window or audio device, stepping a fixed delta per frame. Tests build a scene,
/// step frames, inject pointer input and assert on the captured log. Creating a host boots a fresh engine.
/// </summary>
public sealed class HeadlessHost : IEngineHost
{
    private readonly EngineRuntime runtime;
    private readonly ConsoleLogSink? console;
    private Vector2 pointer;
    private bool pressed;
    private bool warnedScreenshot;

    /// <summary>Boots a fresh engine from <paramref name="options"/> (defaults when null), replacing any engine that ran before in this process: only one host may be alive at a time. Nothing is stepped yet.</summary>
    public HeadlessHost(HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        runtime = EngineRuntime.Boot(Options);
        Log = new LogCapture();
        if (Options.CaptureLog) Debug.AddSink(Log);
        if (Options.ConsoleLog)
        {
            console = new ConsoleLogSink();
            Debug.AddSink(console);
        }
    }

    /// <summary>The options the host was made with.</summary>
    public HeadlessOptions Options { get; }

    /// <summary>The data folder of this run (the given one, or a temporary one deleted on dispose).</summary>
    public string DataDir => runtime.DataDir;

    /// <summary>The log lines of this run, when <see cref="HeadlessOptions.CaptureLog"/> is on (the default); empty otherwise.</summary>
    public LogCapture Log { get; }

    /// <summary>Drawing callback run inside each frame; null draws nothing.</summary>
    public Action? Render { get; set; }

    /// <summary>One frame of the fixed delta; false once the application asked to quit.</summary>
    public bool Frame()
    {
        Step();
        return !Application.QuitRequested;
    }

    /// <summary>Nothing is drawn here, so no screenshot can be taken; says so once.</summary>
    public void RequestScreenshot(string path)
    {
        if (warnedScreenshot) return;
        warnedScreenshot = true;
        Debug.LogNotice("Screenshots need a window; this run has none, so " + path + " is not taken");
    }

    /// <summary>Runs <paramref name="frames"/> frames of <see cref="HeadlessOptions.FixedDelta"/> each, on the calling thread; input set before the call is seen by the first of them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(Options.FixedDelta, Render);
    }

    /// <summary>Steps one frame of an arbitrary length (a long frame, a stall).</summary>
    public void StepDelta(float seconds) => EngineLoop.Step(seconds, Render);

    /// <summary>Runs as many fixed-delta frames as cover <paramref name="seconds"/> (rounded up; none for 0 or less).</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Options.FixedDelta - 1e-4f);
        Step(Math.Max(frames, 0));
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not reached within {maxFrames} frames.");
    }

    /// <summary>Presses the primary button at <paramref name="position"/> (screen pixels, origin bottom-left); the next frame sees the press. Nothing is stepped.</summary>
    public void PointerDown(Vector2 position)
    {
        pointer = position;
        pressed = true;
        Input.SetPointer(pointer, true);
    }

    /// <summary>Moves the pointer to <paramref name="position"/> (screen pixels, origin bottom-left), keeping the button as it is; the next frame sees it.</summary>
    public void PointerMove(Vector2 position)
    {
        pointer = position;
        Input.SetPointer(pointer, pressed);
    }

    /// <summary>Releases the primary button where the pointer is; the next frame sees the release.</summary>
    public void PointerUp()
    {
        pressed = false;
        Input.SetPointer(pointer, false);
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over the given frames, keep holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    /// <summary>Presses and releases <paramref name="key"/> and steps one frame: in that frame <see cref="Input.GetKeyDown"/> is true for it.</summary>
    public void PressKey(KeyCode key)
    {
        Input.TapKey(key);
        Step();
    }

    /// <summary>Shuts the engine down (every object destroyed, the temporary data folder deleted) and detaches the log sinks. Dispose the host once, typically with <c>using</c>.</summary>
    public void Dispose()
    {
        runtime.Shutdown();
        Debug.RemoveSink(Log);
        if (console is not null) Debug.RemoveSink(console);
    }
}
