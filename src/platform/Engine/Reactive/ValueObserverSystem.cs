namespace Engine;

/// <summary>Checks every watched value once per frame, before UI layout so a change shows in the same frame.</summary>
internal sealed class ValueObserverSystem : EngineSystem
{
    private readonly List<ValueWatchBase> watches = new();

    public static ValueObserverSystem Instance => EngineLoop.GetSystem<ValueObserverSystem>();

    public override int Order => -100;

    public int Count => watches.Count;

    public void Add(ValueWatchBase watch) => watches.Add(watch);

    public override void AfterLateUpdate()
    {
        // Watches added by callbacks are checked from next frame.
        var n = watches.Count;
        for (var i = 0; i < n; i++) watches[i].Check();
        var write = 0;
        for (var read = 0; read < watches.Count; read++)
        {
            var w = watches[read];
            if (w.IsActive) watches[write++] = w;
        }
        if (write < watches.Count) watches.RemoveRange(write, watches.Count - write);
    }

    public override void Shutdown() => watches.Clear();
}
