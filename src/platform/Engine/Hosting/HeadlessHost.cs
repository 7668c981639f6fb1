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

    public HeadlessOptions Options { get; }

    /// <summary>The data folder of this run (the given one, or a temporary one deleted on dispose).</summary>
    public string DataDir => runtime.DataDir;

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

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) EngineLoop.Step(Options.FixedDelta, Render);
    }

    /// <summary>Steps one frame of an arbitrary length (a long frame, a stall).</summary>
    public void StepDelta(float seconds) => EngineLoop.Step(seconds, Render);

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

    public void PointerDown(Vector2 position)
    {
        pointer = position;
        pressed = true;
        Input.SetPointer(pointer, true);
    }

    public void PointerMove(Vector2 position)
    {
        pointer = position;
        Input.SetPointer(pointer, pressed);
    }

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

    public void PressKey(KeyCode key)
    {
        Input.TapKey(key);
        Step();
    }

    public void Dispose()
    {
        runtime.Shutdown();
        Debug.RemoveSink(Log);
        if (console is not null) Debug.RemoveSink(console);
    }
}
