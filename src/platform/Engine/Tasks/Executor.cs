namespace Engine;

/// <summary>
/// The cooperative task executor: an ordered set of resumable tasks. <see cref="Resume"/> resumes every
/// held task once, the most recently added first, then drops the finished ones. The delta of the resume in
/// progress is readable as <see cref="CurrentDelta"/>; an executor is itself a task, so executors nest.
/// </summary>
public sealed class Executor : IResumable, IEnumerable<IResumable>
{
    private readonly List<IResumable> tasks = new();
    private IResumable[] snapshot = new IResumable[8];

    /// <summary>The delta of the resume in progress (0 outside a resume).</summary>
    public static float CurrentDelta { get; internal set; }

    /// <summary>The number of tasks held (finished ones leave at the end of each <see cref="Resume"/>).</summary>
    public int Count => tasks.Count;

    /// <summary>True when the executor holds no task: as a task itself, an empty executor counts as finished and leaves its parent.</summary>
    public bool finished => tasks.Count == 0;

    /// <summary>Adds <paramref name="task"/>; it is first resumed by the next <see cref="Resume"/> (before the tasks added earlier). Adding it twice resumes it twice per pass.</summary>
    /// <exception cref="ArgumentNullException"><paramref name="task"/> is null.</exception>
    public void Add(IResumable task)
    {
        ArgumentNullException.ThrowIfNull(task);
        tasks.Add(task);
    }

    /// <summary>Wraps the routine in a resumable task, adds it and returns the task.</summary>
    public ResumableRoutine Add(IEnumerator routine)
    {
        var task = new ResumableRoutine(routine);
        tasks.Add(task);
        return task;
    }

    /// <summary>Takes <paramref name="task"/> out without finishing it (a routine's finally blocks do not run); true when it was held. A task removed during a pass is not resumed in it.</summary>
    public bool Remove(IResumable task) => tasks.Remove(task);

    /// <summary>True while <paramref name="task"/> is held.</summary>
    public bool Contains(IResumable task) => tasks.Contains(task);

    /// <summary>Drops every task at once, without finishing them.</summary>
    public void Clear() => tasks.Clear();

    /// <summary>
    /// Resumes every held task once with <paramref name="delta"/> seconds, newest first, on the calling thread; tasks added
    /// during the pass wait for the next one. A task that throws (other than a routine, which logs its own exception and
    /// ends) is logged and dropped; the others still run. The executor runs only when its owner calls this, typically once
    /// per frame with <see cref="Time.deltaTime"/>.
    /// </summary>
    public void Resume(float delta)
    {
        var n = tasks.Count;
        if (n == 0) return;
        if (snapshot.Length < n) snapshot = new IResumable[Math.Max(n, snapshot.Length * 2)];
        tasks.CopyTo(snapshot);
        var previous = CurrentDelta;
        CurrentDelta = delta;
        try
        {
            for (var i = n - 1; i >= 0; i--)
            {
                var task = snapshot[i];
                snapshot[i] = null!;
                // A task removed by an earlier one during this pass is not resumed.
                if (!task.finished && tasks.Contains(task)) ResumeGuarded(task, delta);
            }
        }
        finally
        {
            CurrentDelta = previous;
            for (var i = 0; i < n; i++) snapshot[i] = null!;
        }
        tasks.RemoveAll(static t => t.finished);
    }

    // Routines guard themselves; any other task that throws is logged and dropped, and the pass goes on.
    private void ResumeGuarded(IResumable task, float delta)
    {
        try
        {
            task.Resume(delta);
        }
        catch (Exception e)
        {
            tasks.Remove(task);
            Debug.LogException(e);
        }
    }

    /// <summary>
    /// A routine that ends once the deltas of its resumes add up to <paramref name="seconds"/>. The resume
    /// that starts it only starts the count, so a sleep always waits at least one resume.
    /// </summary>
    public static IEnumerator Sleep(float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            yield return null;
            elapsed += CurrentDelta;
        }
    }

    /// <summary>Enumerates the held tasks, oldest first; do not add or remove while enumerating.</summary>
    public IEnumerator<IResumable> GetEnumerator() => tasks.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static void ResetCurrent() => CurrentDelta = 0f;
}
