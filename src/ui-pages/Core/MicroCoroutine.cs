namespace BriskoGames.Vistelle;

/// <summary>
/// The page framework's own per-frame task scheduler. Element transitions are many short tasks that must advance
/// in step once per frame, be cancellable one by one, and never let one failing task stop the others.
/// What a task yields is ignored: every yield means "continue in the next pass".
/// </summary>
public class MicroCoroutine
{
    private readonly List<Coroutine?> coroutines = new();
    private readonly Queue<Coroutine> removeQueue = new();

    /// <summary>A scheduler that hands any exception a task throws to <paramref name="unhandledExceptionCallback"/> and drops that task.</summary>
    public MicroCoroutine(Action<Exception> unhandledExceptionCallback)
    {
        this.unhandledExceptionCallback = unhandledExceptionCallback;
    }

    /// <summary>Receives any exception a task throws.</summary>
    public Action<Exception> unhandledExceptionCallback { get; }

    /// <summary>True while a pass of any scheduler is advancing its tasks.</summary>
    public static bool running { get; private set; }

    /// <summary>Number of list slots, finished ones of the current pass included.</summary>
    public int Count => coroutines.Count;

    /// <summary>Runs the task's first step now; a task that already ended there is not listed and yields null.</summary>
    public Coroutine? AddCoroutine(IEnumerator? enumerator)
    {
        if (enumerator is null) return null;
        if (!enumerator.MoveNext()) return null;
        var entry = new Coroutine(enumerator);
        coroutines.Add(entry);
        return entry;
    }

    /// <summary>During a pass the removal waits for the end of the pass; otherwise it takes effect now.</summary>
    public void RemoveCoroutine(Coroutine? coroutine)
    {
        if (coroutine is null) return;
        if (running)
        {
            removeQueue.Enqueue(coroutine);
            return;
        }
        var i = coroutines.IndexOf(coroutine);
        if (i >= 0) coroutines.RemoveAt(i);
    }

    /// <summary>True while the task is listed (not yet finished or removed).</summary>
    public bool Contains(Coroutine? coroutine) => coroutine is not null && coroutines.Contains(coroutine);

    /// <summary>One pass: every listed task runs one step; tasks added during the pass are reached in the same pass.</summary>
    public void Update()
    {
        running = true;
        try
        {
            for (var i = 0; i < coroutines.Count; i++)
            {
                var entry = coroutines[i];
                if (entry?.ie is null) continue;
                try
                {
                    if (!entry.ie.MoveNext()) coroutines[i] = null;
                }
                catch (Exception e)
                {
                    coroutines[i] = null;
                    try
                    {
                        unhandledExceptionCallback?.Invoke(e);
                    }
                    catch
                    {
                        // A failing reporter must not stop the pass either.
                    }
                }
            }
        }
        finally
        {
            running = false;
        }
        while (removeQueue.Count > 0)
        {
            var i = coroutines.IndexOf(removeQueue.Dequeue());
            if (i >= 0) coroutines.RemoveAt(i);
        }
        coroutines.RemoveAll(static c => c is null);
    }

    /// <summary>One scheduled task.</summary>
    public sealed class Coroutine : IDisposable
    {
        internal Coroutine(IEnumerator ie) => this.ie = ie;

        /// <summary>The routine the task steps; null never for a listed task.</summary>
        public IEnumerator? ie { get; }

        /// <summary>Does nothing: a task is stopped with <see cref="RemoveCoroutine"/>.</summary>
        public void Dispose()
        {
        }
    }
}
