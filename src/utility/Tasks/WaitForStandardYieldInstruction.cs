/// <summary>
/// A polled wait around one engine wait instruction (timed wait, end of frame, a running task's handle), so code
/// that can only poll <see cref="CustomYieldInstruction.keepWaiting"/> can wait on any of them.
/// </summary>
public class WaitForStandardYieldInstruction : CustomYieldInstruction
{
    private bool isRunning;
    private readonly MonoBehaviour? mono;
    private readonly Coroutine? coroutine;
    private readonly YieldInstruction? yieldInstruction;

    /// <summary>Starts the inner wait on the shared <see cref="CoroutineManager"/>; when that host is closed the wait is over at once.</summary>
    public WaitForStandardYieldInstruction(YieldInstruction? yieldInstruction)
        : this(CoroutineManager.Instance, yieldInstruction)
    {
    }

    /// <summary>Starts the inner wait on <paramref name="mono"/>; without a host (a closed <see cref="CoroutineManager"/>) nothing runs and the wait is over at once.</summary>
    public WaitForStandardYieldInstruction(MonoBehaviour? mono, YieldInstruction? yieldInstruction)
    {
        this.mono = mono;
        this.yieldInstruction = yieldInstruction;
        if (Object.IsAlive(mono)) coroutine = mono!.StartCoroutine(IEWaitForYieldInstruction());
    }

    /// <summary>True until the inner wait has ended; polled by the engine every frame when yielded from a coroutine.</summary>
    public override bool keepWaiting => isRunning;

    /// <summary>The coroutine that runs the inner wait on its host; null when there was no host.</summary>
    public Coroutine? Coroutine => coroutine;

    private IEnumerator IEWaitForYieldInstruction()
    {
        isRunning = true;
        // The engine resumes a waiter on an already finished task at once; waiting one frame keeps the rule that the
        // wait is still running when the constructor returns.
        yield return yieldInstruction is Coroutine { IsDone: true } ? null : yieldInstruction;
        isRunning = false;
    }
}
