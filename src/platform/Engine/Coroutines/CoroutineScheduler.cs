namespace Engine;

/// <summary>
/// Runs every behaviour's coroutines: after Update for frame and time waits, after the fixed step
/// for <see cref="WaitForFixedUpdate"/>, and after drawing for <see cref="WaitForEndOfFrame"/>.
/// </summary>
internal static class CoroutineScheduler
{
    private static readonly List<Coroutine> running = new();
    // Ended handles of coroutines nobody holds (MonoBehaviour.RunCoroutine), kept for the next such start.
    private static readonly Stack<Coroutine> spare = new();
    private static bool hasFinished;

    public static int Count => running.Count;

    /// <summary>Spare pooled handles (for tests).</summary>
    internal static int SpareCount => spare.Count;

    /// <summary>
    /// Starts a coroutine and runs it to its first yield. A <paramref name="pooled"/> one takes an ended handle from
    /// the spares when there is one: only for callers that never see the handle, since it is handed out again.
    /// </summary>
    public static Coroutine Start(MonoBehaviour owner, IEnumerator routine, bool pooled = false)
    {
        Coroutine co;
        if (pooled && spare.TryPop(out var reused))
        {
            co = reused;
            co.Reuse(owner, routine);
        }
        else
        {
            co = new Coroutine(owner, routine) { pooled = pooled };
        }
        owner.coroutines.Add(co);
        running.Add(co);
        co.lastResumedFrame = Time.frameCount;
        Advance(co);
        return co;
    }

    public static void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        Finish(co, resumeWaiter: false);
    }

    public static void RunPhase(WaitKind phase)
    {
        var frame = Time.frameCount;
        var n = running.Count;
        for (var i = 0; i < n; i++)
        {
            var co = running[i];
            if (co.IsDone || co.lastResumedFrame == frame && phase != WaitKind.EndOfFrame && phase != WaitKind.FixedUpdate) continue;
            if (!Ready(co, phase)) continue;
            co.lastResumedFrame = frame;
            Advance(co);
        }
        if (hasFinished)
        {
            hasFinished = false;
            // Ended coroutines leave the list; pooled handles become spares only now, once nothing refers to them.
            var kept = 0;
            for (var i = 0; i < running.Count; i++)
            {
                var c = running[i];
                if (!c.IsDone) running[kept++] = c;
                else if (c.pooled) spare.Push(c);
            }
            running.RemoveRange(kept, running.Count - kept);
        }
    }

    private static bool Ready(Coroutine co, WaitKind phase)
    {
        switch (co.waitKind)
        {
            case WaitKind.EndOfFrame: return phase == WaitKind.EndOfFrame;
            case WaitKind.FixedUpdate: return phase == WaitKind.FixedUpdate;
            case WaitKind.Coroutine: return false;
        }
        if (phase != WaitKind.NextFrame) return false;
        return co.waitKind switch
        {
            WaitKind.ScaledTime => Time.time >= co.waitUntil,
            WaitKind.AsyncOperation => ((AsyncOperation)co.waitObject!).isDone,
            _ => true,
        };
    }

    /// <summary>Runs the coroutine to its next yield and records what it waits for.</summary>
    private static void Advance(Coroutine co)
    {
        while (!co.IsDone)
        {
            if (co.stack.Count == 0)
            {
                Finish(co, resumeWaiter: true);
                return;
            }
            var top = co.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e, co.Owner);
                // The routines that were waiting on the one that threw end with it; their finally blocks run.
                co.stack.Pop();
                RoutineStack.DisposeAll(co.stack);
                Finish(co, resumeWaiter: true);
                return;
            }
            if (co.IsDone) return;
            if (!moved)
            {
                co.stack.Pop();
                continue;
            }
            if (top is CustomYieldInstruction)
            {
                // keepWaiting was true: check again next frame.
                co.waitKind = WaitKind.NextFrame;
                return;
            }
            switch (top.Current)
            {
                case null:
                    co.waitKind = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.waitKind = WaitKind.ScaledTime;
                    co.waitUntil = Time.time + w.seconds;
                    return;
                case WaitForEndOfFrame:
                    co.waitKind = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    co.waitKind = WaitKind.FixedUpdate;
                    return;
                case Coroutine other:
                    if (other.IsDone) continue;
                    co.waitKind = WaitKind.Coroutine;
                    (other.waiters ??= new List<Coroutine>()).Add(co);
                    return;
                case AsyncOperation op:
                    if (op.isDone) continue;
                    co.waitKind = WaitKind.AsyncOperation;
                    co.waitObject = op;
                    return;
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                default:
                    co.waitKind = WaitKind.NextFrame;
                    return;
            }
        }
    }

    private static void Finish(Coroutine co, bool resumeWaiter)
    {
        co.IsDone = true;
        co.stack.Clear();
        co.waitObject = null;
        co.Owner.coroutines.Remove(co);
        hasFinished = true;
        var waiters = co.waiters;
        co.waiters = null;
        if (waiters is null) return;
        foreach (var waiter in waiters)
        {
            if (waiter.IsDone) continue;
            waiter.waitKind = WaitKind.NextFrame;
            if (resumeWaiter) Advance(waiter);
        }
    }

    public static void Reset()
    {
        running.Clear();
        spare.Clear();
        hasFinished = false;
    }
}
