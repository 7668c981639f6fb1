using System.Diagnostics;

namespace Engine;

/// <summary>
/// One frame of the engine. Order: input, fixed steps (physics, FixedUpdate, fixed-step coroutines),
/// Start, Update, coroutines, tweens and animators, LateUpdate, UI, render, end-of-frame coroutines, destruction.
/// </summary>
public static class EngineLoop
{
    internal static readonly UpdateList Updates = new();
    internal static readonly UpdateList LateUpdates = new();
    internal static readonly UpdateList FixedUpdates = new();

    private static readonly List<Component> startQueue = new();
    private static readonly List<Object> destroyQueue = new();
    private static readonly List<EngineSystem> systems = new();
    private static readonly Dictionary<Type, EngineSystem> systemsByType = new();
    private static float fixedAccumulator;
    private static FramePhaseTimes lastPhases;
    private static long uiTicks;
    private static readonly List<Component> guiReceivers = new();
    private static List<Component>? guiBatch = new();
    private static List<Scene>? broadcastScenes = new();
    private static List<GameObject>? broadcastRoots = new();

    /// <summary>How long the last frame's phases took, in milliseconds (measured with the stopwatch, for reports).</summary>
    public static FramePhaseTimes LastPhaseTimes => lastPhases;

    /// <summary>The number of behaviours that receive <c>Update</c> now.</summary>
    public static int UpdatingComponentCount => Updates.Count;

    /// <summary>The number of coroutines running now, in every behaviour.</summary>
    public static int RunningCoroutineCount => CoroutineScheduler.Count;

    /// <summary>The system of type <typeparamref name="T"/>, created and registered on first use.</summary>
    public static T GetSystem<T>() where T : EngineSystem, new()
    {
        if (systemsByType.TryGetValue(typeof(T), out var s)) return (T)s;
        var created = new T();
        systemsByType[typeof(T)] = created;
        var i = 0;
        while (i < systems.Count && systems[i].Order <= created.Order) i++;
        systems.Insert(i, created);
        return created;
    }

    /// <summary>The system of type <typeparamref name="T"/> if one was created, without creating it.</summary>
    public static bool TryGetSystem<T>(out T system) where T : EngineSystem
    {
        if (systemsByType.TryGetValue(typeof(T), out var s))
        {
            system = (T)s;
            return true;
        }
        system = null!;
        return false;
    }

    /// <summary>Adds time spent on UI work in this frame (layout, raycasts); reported as its own phase.</summary>
    public static void AddUiTicks(long ticks) => uiTicks += ticks;

    internal static void QueueStart(Component c) => startQueue.Add(c);

    internal static void QueueDestroy(Object obj) => destroyQueue.Add(obj);

    /// <summary>Advances one frame of <paramref name="deltaSeconds"/> real seconds and draws it with <paramref name="render"/>.</summary>
    public static void Step(float deltaSeconds, Action? render = null)
    {
        var start = Stopwatch.GetTimestamp();
        uiTicks = 0;
        Time.frameCount++;
        Clock.Advance(deltaSeconds);
        Time.realtimeSinceStartupAsDouble += deltaSeconds;
        Time.realtimeSinceStartup = (float)Time.realtimeSinceStartupAsDouble;
        var unscaled = MathF.Min(deltaSeconds, Time.maximumDeltaTime);
        Time.unscaledDeltaTime = unscaled;
        Time.unscaledTime += unscaled;
        Time.deltaTime = unscaled * Time.timeScale;

        Input.BeginFrame();
        SceneManager.Advance();

        RunStarts();
        fixedAccumulator += Time.deltaTime;
        var fixedDt = Time.fixedDeltaTime;
        while (fixedAccumulator >= fixedDt && fixedDt > 0f)
        {
            fixedAccumulator -= fixedDt;
            Time.inFixedTimeStep = true;
            Time.fixedTime += fixedDt;
            var frameDelta = Time.deltaTime;
            Time.deltaTime = fixedDt;
            for (var i = 0; i < systems.Count; i++) systems[i].FixedStep(fixedDt);
            FixedUpdates.Run(UpdateKind.FixedUpdate);
            CoroutineScheduler.RunPhase(WaitKind.FixedUpdate);
            Time.deltaTime = frameDelta;
            Time.inFixedTimeStep = false;
        }

        for (var i = 0; i < systems.Count; i++) systems[i].EarlyUpdate();
        RunStarts();
        Time.time += Time.deltaTime;
        Updates.Run(UpdateKind.Update);
        CoroutineScheduler.RunPhase(WaitKind.NextFrame);
        for (var i = 0; i < systems.Count; i++) systems[i].AfterUpdate();
        LateUpdates.Run(UpdateKind.LateUpdate);
        for (var i = 0; i < systems.Count; i++) systems[i].AfterLateUpdate();

        var beforeRender = Stopwatch.GetTimestamp();
        render?.Invoke();
        var afterRender = Stopwatch.GetTimestamp();

        CoroutineScheduler.RunPhase(WaitKind.EndOfFrame);
        for (var i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
        FlushDestroyed();
        var end = Stopwatch.GetTimestamp();

        var tickMs = 1000.0 / Stopwatch.Frequency;
        lastPhases.ui = uiTicks * tickMs;
        lastPhases.render = (afterRender - beforeRender) * tickMs;
        lastPhases.total = (end - start) * tickMs;
        lastPhases.update = lastPhases.total - lastPhases.render - lastPhases.ui;
    }

    private static void RunStarts()
    {
        // Start may create components that queue their own Start; run until the queue is empty.
        var i = 0;
        while (i < startQueue.Count)
        {
            var c = startQueue[i++];
            c.startQueued = false;
            if (c.started || c.isDestroyed || !c.enableCalled) continue;
            c.started = true;
            Lifecycle.Invoke(c, c.Messages.Start, null);
        }
        startQueue.Clear();
    }

    private static void FlushDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var o = destroyQueue[i];
            if (!o.isDestroyed) o.DestroyNow();
        }
        destroyQueue.Clear();
    }

    /// <summary>Sends OnApplicationFocus / OnApplicationPause to every behaviour in the loaded scenes.</summary>
    public static void BroadcastFocus(bool focused)
    {
        Application.isFocused = focused;
        Broadcast(static m => m.OnApplicationFocus, focused);
    }

    /// <summary>Sends <c>OnApplicationPause(paused)</c> to every behaviour in the loaded scenes, at once; hosts call it when the window is minimised or loses focus (true) and when it is back (false).</summary>
    public static void BroadcastPause(bool paused) => Broadcast(static m => m.OnApplicationPause, paused);

    internal static void BroadcastQuit() => Broadcast(static m => m.OnApplicationQuit, null);

    /// <summary>
    /// Sends OnGUI to every enabled behaviour that has it (once per frame from the desktop host), in hierarchy
    /// order. Only the few behaviours that answer it are visited: walking a stage of thousands of objects every
    /// frame cost more than drawing them.
    /// </summary>
    public static void BroadcastGui()
    {
        if (guiReceivers.Count == 0) return;
        var batch = guiBatch ?? new List<Component>();
        guiBatch = null;
        try
        {
            batch.AddRange(guiReceivers);
            batch.Sort(HierarchyOrder.Comparison);
            for (var i = 0; i < batch.Count; i++)
            {
                var c = batch[i];
                if (c.isDestroyed || !c.enableCalled || c is not MonoBehaviour { enabled: true } || !c.gameObject.activeInHierarchy) continue;
                Lifecycle.Invoke(c, c.Messages.OnGUI, null);
            }
        }
        finally
        {
            batch.Clear();
            guiBatch = batch;
        }
    }

    internal static void AddGuiReceiver(Component c)
    {
        if (!guiReceivers.Contains(c)) guiReceivers.Add(c);
    }

    internal static void RemoveGuiReceiver(Component c) => guiReceivers.Remove(c);

    private static void Broadcast(Func<MessageTable, Action<object, object?>?> pick, object? arg)
    {
        // Receivers may load scenes or create and destroy roots: walk copies, kept between calls (OnGUI runs
        // every frame). A nested broadcast from a receiver takes fresh copies.
        var scenes = broadcastScenes;
        var roots = broadcastRoots;
        broadcastScenes = null;
        broadcastRoots = null;
        scenes ??= new List<Scene>();
        roots ??= new List<GameObject>();
        try
        {
            scenes.Clear();
            scenes.AddRange(SceneManager.LoadedScenes());
            for (var s = 0; s < scenes.Count; s++)
            {
                roots.Clear();
                roots.AddRange(scenes[s].RootObjectsView);
                for (var i = 0; i < roots.Count; i++) BroadcastTree(roots[i], pick, arg);
            }
        }
        finally
        {
            scenes.Clear();
            roots.Clear();
            broadcastScenes = scenes;
            broadcastRoots = roots;
        }
    }

    private static void BroadcastTree(GameObject go, Func<MessageTable, Action<object, object?>?> pick, object? arg)
    {
        if (!go.activeInHierarchy) return;
        go.Deliver(pick, arg);
        var t = go.transform;
        for (var i = 0; i < t.childCount; i++) BroadcastTree(t.GetChild(i).gameObject, pick, arg);
    }

    /// <summary>Drops every scene, object, system and static state, so a new host starts clean.</summary>
    public static void Reset()
    {
        SceneManager.Reset();
        SceneManager.ClearBuilders();
        foreach (var s in systems.ToArray()) s.Shutdown();
        systems.Clear();
        systemsByType.Clear();
        Updates.Clear();
        LateUpdates.Clear();
        FixedUpdates.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        guiReceivers.Clear();
        CoroutineScheduler.Reset();
        EngineRuntime.Current.ResetEngineState();
        Time.Reset();
        Input.Reset();
        fixedAccumulator = 0f;
        lastPhases = default;
        uiTicks = 0;
        Executor.ResetCurrent();
    }
}
