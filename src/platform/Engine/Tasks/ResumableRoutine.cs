namespace Engine;

/// <summary>
/// Wraps a routine as a resumable task. On each resume the routine runs to its next yield: yielding null
/// waits for the next resume; yielding a nested routine (or a wait object that is one) runs it on this and
/// the following resumes until it ends; yielding another resumable task resumes it with the same delta
/// until it finishes; yielding <see cref="WaitForSeconds"/> sleeps for that many seconds of resume deltas.
/// An exception raised by the routine (or by a routine nested in it) is logged and ends this task alone:
/// the executor that resumed it, and every other task there, go on.
/// </summary>
public sealed class ResumableRoutine : IResumable
{
    private readonly Stack<IEnumerator> stack = new();
    private IResumable? waitingOn;
    private float sleepLeft;
    private bool sleeping;

    /// <summary>A task that runs <paramref name="routine"/>; the routine's first step happens on the first resume, not here.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="routine"/> is null.</exception>
    public ResumableRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Routine = routine;
        stack.Push(routine);
    }

    /// <summary>The routine given at creation.</summary>
    public IEnumerator Routine { get; }

    /// <summary>True once the routine ended or threw.</summary>
    public bool finished { get; private set; }

    /// <summary>Runs the routine to its next yield (see the class summary for what each yield waits for); does nothing once finished. <see cref="Executor.CurrentDelta"/> reads <paramref name="delta"/> meanwhile.</summary>
    public void Resume(float delta)
    {
        if (finished) return;
        var previous = Executor.CurrentDelta;
        Executor.CurrentDelta = delta;
        try
        {
            Step(delta);
        }
        catch (Exception e)
        {
            End();
            Debug.LogException(e);
        }
        finally
        {
            Executor.CurrentDelta = previous;
        }
    }

    // The routines still stacked under the one that threw are disposed, so their finally blocks run.
    private void End()
    {
        finished = true;
        waitingOn = null;
        sleeping = false;
        RoutineStack.DisposeAll(stack);
    }

    private void Step(float delta)
    {
        if (waitingOn is not null)
        {
            waitingOn.Resume(delta);
            if (!waitingOn.finished) return;
            waitingOn = null;
        }
        if (sleeping)
        {
            sleepLeft -= delta;
            if (sleepLeft > 0f) return;
            sleeping = false;
        }
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top is CustomYieldInstruction) return;
            switch (top.Current)
            {
                case null:
                    return;
                case IResumable task:
                    task.Resume(delta);
                    if (task.finished) continue;
                    waitingOn = task;
                    return;
                case WaitForSeconds w:
                    if (w.seconds <= 0f) continue;
                    sleeping = true;
                    sleepLeft = w.seconds;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }
        finished = true;
    }
}
