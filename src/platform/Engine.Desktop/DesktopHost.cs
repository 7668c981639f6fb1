using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs the engine in a window: samples the mouse (bottom-left origin) and keys into <see cref="Input"/>, reports
/// focus changes and resizes, steps <see cref="EngineLoop"/> with the real frame time and draws the render passes
/// in order. The frame's pixels stay readable until the frame is shown, so end-of-frame coroutines can capture
/// the screen and <see cref="RequestScreenshot"/> saves exactly the drawn frame.
/// </summary>
public sealed class DesktopHost : IEngineHost, IScreenPixelSource
{
    private readonly EngineRuntime runtime;
    private readonly DesktopAudio? audio;
    private readonly List<IRenderPass> passes = new();
    private System.Numerics.Vector2? shakeHome;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Action render;
    private string? screenshotPath;
    private readonly WindowAttention attention = new();
    private int appliedFrameRate = int.MinValue;
    private double lastFrameStart;
    private bool firstFrame = true;
    private bool audioOpened;
    private bool disposed;
    private bool passesSorted = true;
    private readonly XRawButtons? rawButtons;
    private bool rawButtonsSeen;
    private bool pointerDown;
    // While a bot or a test drives the pointer, the real mouse is not sampled until it moves.
    private bool pointerDriven;
    private System.Numerics.Vector2 mouseWhenDriven;
    private Vector2 drivenAt;
    private bool drivenDown;
    private readonly bool[] keysDown = new bool[KeyMap.Keys.Length];
    private readonly Action<bool, System.Numerics.Vector2> onRawButton;
    private readonly UiFonts? fonts;

    /// <summary>
    /// Boots a fresh engine from <paramref name="options"/> (defaults when null), opens the window (the audio device
    /// opens after the first frame),
    /// and adds the scene, UI and overlay passes the options ask for. Call it on the main thread; only one host may live
    /// in a process, and it replaces any engine that ran before. Nothing is stepped until <see cref="Frame"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">No display can be reached (the message says why and points to <c>--headless</c> or xvfb-run).</exception>
    /// <remarks>A fault thrown by <see cref="DesktopOptions.WhileWindowOpens"/> is thrown again here, after the window was closed.</remarks>
    public DesktopHost(DesktopOptions? options = null)
    {
        Options = options ?? new DesktopOptions();
        // Asked before anything else starts (the font workers, the boot): raylib cannot survive a missing display.
        if (DisplayCheck.Problem() is { } problem)
            throw new InvalidOperationException($"The window could not be opened: {problem}. Run with --headless, or under xvfb-run as the README shows.");
        // The text faces rasterise on worker threads while the engine boots and the window opens. Until raylib's
        // lines are routed into the engine's log, it would print its own warnings straight to the player's
        // terminal, so only its errors pass meanwhile.
        Raylib.SetTraceLogLevel(Options.VerboseNativeLog ? TraceLogLevel.Info : TraceLogLevel.Error);
        if (Options.DrawUi || Options.DrawOverlay)
        {
            var bundled = Path.Combine(Options.ContentPath is { } content ? Path.GetFullPath(content) : Application.DefaultContentPath, "fonts");
            fonts = new UiFonts(FontFile(bundled, UiFonts.RegularPath), FontFile(bundled, UiFonts.BoldPath));
        }
        // The window's services reach the engine through the settings the boot reads; each opens with the window.
        Options.PixelSource = this;
        if (Options.DrawUi) Options.TextMeasurer = new RaylibTextMeasurer(fonts!);
        if (Options.Audio) Options.AudioOutput = audio = new DesktopAudio();
        runtime = EngineRuntime.Boot(Options);
        RaylibLog.Install(Options.VerboseNativeLog);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        if (Options.Vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        DisplayLoss.Watch(Options.DisplayLost);
        OpenWindow();
        DisplayLoss.Watch(Options.DisplayLost);
        // Texts measured while the window opened used stand-in metrics; the fonts are ready now.
        Text.RemeasureAll();
        // Escape is a game key here; the window closes only from its close button or Application.Quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        NativeCaptureKeys.Disable();
        Raylib.SetWindowMinSize(160, 160);
        if (Options.IconPath is { } icon) SetIcon(icon);
        UpdateScreenSize();
        render = DrawFrame;
        onRawButton = OnRawButton;
        if (Options.FeedPointer) rawButtons = XRawButtons.TryOpen();
        if (Options.DrawScene)
        {
            ScenePass = new ScenePass();
            AddPass(ScenePass);
        }
        if (Options.DrawUi)
        {
            UiPass = new UiRenderPass(fonts!);
            AddPass(UiPass);
        }
        if (Options.DrawOverlay)
        {
            OverlayPass = new PlatformOverlayPass(fonts);
            AddPass(OverlayPass);
        }
    }

    /// <summary>The options the host was made with.</summary>
    public DesktopOptions Options { get; }

    /// <summary>
    /// A face shipped in the content's "fonts" folder (the player packages carry DejaVu Sans there, since Windows
    /// and macOS do not have it), else the system's copy.
    /// </summary>
    private static string FontFile(string bundledFolder, string systemPath)
    {
        var bundled = Path.Combine(bundledFolder, Path.GetFileName(systemPath));
        return File.Exists(bundled) ? bundled : systemPath;
    }

    /// <summary>
    /// Opens the window while <see cref="DesktopOptions.WhileWindowOpens"/> runs beside it. raylib's lines from this
    /// thread are held meanwhile, so the engine's log is written by one thread at a time.
    /// </summary>
    private void OpenWindow()
    {
        var title = Options.Title.Length > 0 ? Options.Title : Options.ProductName;
        ExceptionDispatchInfo? fault = null;
        Thread? side = null;
        if (Options.WhileWindowOpens is { } work)
        {
            side = new Thread(() => fault = RunCapturingFault(work)) { IsBackground = true, Name = "Start-up beside the window" };
            RaylibLog.BeginHold();
            side.Start();
        }
        Raylib.InitWindow(Options.Width, Options.Height, title);
        if (side is not null)
        {
            side.Join();
            foreach (var (level, line) in RaylibLog.EndHold()) RaylibLog.Emit(level, line);
        }
        var opened = Raylib.IsWindowReady();
        if (fault is not null)
        {
            if (opened) Raylib.CloseWindow();
            fonts?.Dispose();
            runtime.Shutdown();
            fault.Throw();
        }
        if (!opened) throw new InvalidOperationException("The window could not be opened (is a display available?).");
    }

    private static ExceptionDispatchInfo? RunCapturingFault(Action work)
    {
        try
        {
            work();
            return null;
        }
        catch (Exception e)
        {
            return ExceptionDispatchInfo.Capture(e);
        }
    }

    /// <summary>The 3D pass the host added itself (null when <see cref="DesktopOptions.DrawScene"/> is off).</summary>
    public ScenePass? ScenePass { get; }

    /// <summary>The UI pass the host added itself (null when <see cref="DesktopOptions.DrawUi"/> is off).</summary>
    public UiRenderPass? UiPass { get; }

    /// <summary>The pass drawing the platform's ads and dialogs, when <see cref="DesktopOptions.DrawOverlay"/> is set.</summary>
    public PlatformOverlayPass? OverlayPass { get; }

    /// <summary>Seconds the last frame took, start to start.</summary>
    public float LastFrameSeconds { get; private set; }

    /// <summary>Adds <paramref name="pass"/> to the frame; passes draw in ascending <see cref="IRenderPass.Order"/> from the next frame. Adding it twice does nothing. The host disposes every pass it holds (those that are <see cref="IDisposable"/>) when it is disposed.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="pass"/> is null.</exception>
    public void AddPass(IRenderPass pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        if (passes.Contains(pass)) return;
        passes.Add(pass);
        passesSorted = false;
    }

    /// <summary>Takes <paramref name="pass"/> out of the frame without disposing it; true when it was there.</summary>
    public bool RemovePass(IRenderPass pass) => passes.Remove(pass);

    /// <summary>Saves the next drawn frame as a PNG at <paramref name="path"/> (folders are created).</summary>
    public void RequestScreenshot(string path) => screenshotPath = Path.GetFullPath(path);

    /// <summary>The quit reason of a run whose window was closed by the player.</summary>
    public const string WindowClosedReason = "the window was closed";

    /// <summary>Runs one frame; false once the window was closed or the application asked to quit.</summary>
    public bool Frame()
    {
        if (disposed || Application.QuitRequested) return false;
        if (Raylib.WindowShouldClose())
        {
            Application.Quit(0, WindowClosedReason);
            return false;
        }
        ApplyFrameRate();
        var now = clock.Elapsed.TotalSeconds;
        var delta = firstFrame ? 1f / 60f : (float)(now - lastFrameStart);
        firstFrame = false;
        lastFrameStart = now;
        LastFrameSeconds = delta;

        SampleWindow();
        SampleInput();
        EngineLoop.Step(delta, render);
        ApplyShake();
        if (screenshotPath is { } path)
        {
            screenshotPath = null;
            SaveScreenshot(path);
        }
        // Showing the frame also waits out the rest of the frame time when a target rate is set.
        Raylib.EndDrawing();
        // The sound device opens once the first frame is shown (it can take a while); sounds the first frame
        // started join it then.
        if (audio is { } device && !audioOpened)
        {
            audioOpened = true;
            device.Open();
        }
        return !Application.QuitRequested;
    }

    /// <summary>Presses the primary button at <paramref name="position"/> (bottom-left origin) as a bot or test would.</summary>
    public void PointerDown(Vector2 position)
    {
        Drive();
        drivenAt = position;
        drivenDown = true;
        Input.SetPointer(position, true);
    }

    /// <summary>Moves the driven pointer, holding the button if it is held.</summary>
    public void PointerMove(Vector2 position)
    {
        Drive();
        drivenAt = position;
        Input.SetPointer(position, drivenDown);
    }

    /// <summary>Releases the driven pointer's button.</summary>
    public void PointerUp()
    {
        Drive();
        drivenDown = false;
        Input.SetPointer(drivenAt, false);
    }

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 position)
    {
        PointerDown(position);
        Frame();
        PointerUp();
        Frame();
    }

    /// <summary>Press at <paramref name="from"/>, move to <paramref name="to"/> over the given frames, keep holding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        PointerDown(from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
    }

    // The real mouse hands back control once it moves; until then its position and buttons are not sampled.
    private void Drive()
    {
        if (pointerDriven) return;
        pointerDriven = true;
        mouseWhenDriven = Raylib.GetMousePosition();
    }

    private void DrawFrame()
    {
        if (!passesSorted)
        {
            passes.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            passesSorted = true;
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        for (var i = 0; i < passes.Count; i++) passes[i].Draw(w, h);
        EngineLoop.BroadcastGui();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Moves the window by the platform's vibration shake and puts it back where it was once the shake is over,
    /// the desktop's stand-in for a phone's vibration.
    /// </summary>
    private void ApplyShake()
    {
        var offset = PlatformOverlay.ShakeOffset;
        if (offset == System.Numerics.Vector2.Zero)
        {
            if (shakeHome is { } home)
            {
                Raylib.SetWindowPosition((int)home.X, (int)home.Y);
                shakeHome = null;
            }
            return;
        }
        shakeHome ??= Raylib.GetWindowPosition();
        var at = shakeHome.Value + offset;
        Raylib.SetWindowPosition((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    private static void SetIcon(string path)
    {
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            Debug.LogWarning("Window icon not found: " + path);
            return;
        }
        var rgba = ImagePixels.Read(path, out var width, out var height, out var problem);
        if (rgba is null)
        {
            Debug.LogWarning($"Window icon could not be read: {path}: {problem}");
            return;
        }
        rgba = ImagePixels.FitWithin(rgba, ref width, ref height, ImagePixels.MaxIconSide);
        ImagePixels.WithImage(rgba, width, height, static image => Raylib.SetWindowIcon(image));
    }

    private void ApplyFrameRate()
    {
        var target = Application.targetFrameRate;
        if (target == appliedFrameRate) return;
        appliedFrameRate = target;
        Raylib.SetTargetFPS(target > 0 ? target : 0);
    }

    private void SampleWindow()
    {
        if (Raylib.IsWindowResized()) UpdateScreenSize();
        attention.Sample(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized());
    }

    private static void UpdateScreenSize()
    {
        Screen.width = Raylib.GetScreenWidth();
        Screen.height = Raylib.GetScreenHeight();
    }

    /// <summary>
    /// Queues what happened since the last frame, in order. The window library polls state, so presses that were
    /// released again before its poll come from its key-press queue (keys) and the X server's raw events (mouse).
    /// </summary>
    private void SampleInput()
    {
        if (Options.FeedPointer) SamplePointer();
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) Input.AddScroll(wheel);
        SampleKeys();
        SampleGamepad();
    }

    private void SamplePointer()
    {
        var m = Raylib.GetMousePosition();
        if (pointerDriven)
        {
            if (m == mouseWhenDriven) return;
            // The player moved the mouse: a hold the bot left is let go, and the mouse is read again.
            pointerDriven = false;
            if (drivenDown) Input.SetPointer(drivenAt, false);
            drivenDown = false;
        }
        Input.MovePointer(new Vector2(m.X, Screen.height - m.Y));
        rawButtons?.Drain(onRawButton);
        // Until the raw events show up (or where there are none) the button's polled state is all there is.
        if (!rawButtonsSeen)
        {
            var down = Raylib.IsMouseButtonDown(MouseButton.Left);
            if (down != pointerDown) QueuePointer(new Vector2(m.X, m.Y), down);
        }
    }

    private void OnRawButton(bool down, System.Numerics.Vector2 onScreen)
    {
        var at = onScreen - Raylib.GetWindowPosition();
        // Raw events come from the whole screen: a press counts only over the window, a release always ends a hold.
        if (down && (at.X < 0 || at.Y < 0 || at.X >= Screen.width || at.Y >= Screen.height)) return;
        rawButtonsSeen = true;
        if (down != pointerDown) QueuePointer(at, down);
    }

    /// <summary>Queues a press or release at a window position (top-left origin, as the window library reports).</summary>
    private void QueuePointer(System.Numerics.Vector2 at, bool down)
    {
        pointerDown = down;
        Input.QueuePointer(new Vector2(at.X, Screen.height - at.Y), down);
    }

    private void SampleKeys()
    {
        var keys = KeyMap.Keys;
        // Every press since the last poll, even one already released again.
        for (var native = Raylib.GetKeyPressed(); native != 0; native = Raylib.GetKeyPressed())
        {
            var i = KeyMap.IndexOf((KeyboardKey)native);
            if (i < 0) continue;
            if (keysDown[i]) Input.QueueKey(keys[i].Engine, false);
            Input.QueueKey(keys[i].Engine, true);
            keysDown[i] = true;
        }
        for (var i = 0; i < keys.Length; i++)
        {
            var down = Raylib.IsKeyDown(keys[i].Native);
            if (down == keysDown[i]) continue;
            keysDown[i] = down;
            Input.QueueKey(keys[i].Engine, down);
        }
    }

    private static void SampleGamepad()
    {
        if (!Raylib.IsGamepadAvailable(0))
        {
            Input.gamepadStick = Vector2.Zero;
            Input.SetKey(KeyCode.JoystickButton0, false);
            Input.SetKey(KeyCode.JoystickButton7, false);
            return;
        }
        var x = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        var y = -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceLeft)) x = -1f;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceRight)) x = 1f;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceUp)) y = 1f;
        if (Raylib.IsGamepadButtonDown(0, GamepadButton.LeftFaceDown)) y = -1f;
        Input.gamepadStick = new Vector2(x, y);
        Input.SetKey(KeyCode.JoystickButton0, Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceDown));
        Input.SetKey(KeyCode.JoystickButton7, Raylib.IsGamepadButtonDown(0, GamepadButton.MiddleRight));
    }

    private static void SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (!ok) Debug.LogError($"Could not write the screenshot '{path}'.");
            else Debug.Log($"Screenshot saved: {path}");
        }
        catch (IOException e)
        {
            Debug.LogError($"Could not write the screenshot '{path}': {e.Message}");
        }
    }

    /// <summary>Reads the frame being drawn (before it is shown), converting Raylib's top-down rows to bottom-up.</summary>
    public unsafe bool ReadPixels(int x, int y, int width, int height, Span<byte> rgba)
    {
        if (disposed || width <= 0 || height <= 0 || rgba.Length < width * height * 4) return false;
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data is null || image.Format != PixelFormat.UncompressedR8G8B8A8) return false;
            var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            rgba[..(width * height * 4)].Clear();
            for (var row = 0; row < height; row++)
            {
                var sy = y + row;
                if (sy < 0 || sy >= image.Height) continue;
                var srcRow = image.Height - 1 - sy;
                var x0 = Math.Max(0, x);
                var x1 = Math.Min(image.Width, x + width);
                if (x1 <= x0) continue;
                src.Slice((srcRow * image.Width + x0) * 4, (x1 - x0) * 4)
                    .CopyTo(rgba.Slice((row * width + (x0 - x)) * 4));
            }
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Closes the audio device, disposes the passes, the fonts and the window, and shuts the engine down (the temporary data folder is deleted). Calling it again does nothing.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        audio?.Dispose();
        foreach (var p in passes)
        {
            if (p is IDisposable d) d.Dispose();
        }
        passes.Clear();
        fonts?.Dispose();
        rawButtons?.Dispose();
        Raylib.CloseWindow();
        runtime.Shutdown();
    }
}
