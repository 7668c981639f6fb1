namespace Engine;

/// <summary>Waits the given seconds of unscaled time. Resets itself when done, so an instance can be yielded again.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private double waitUntil = -1;

    /// <summary>A wait of <paramref name="time"/> seconds of real time since the engine started (headless: stepped time), unaffected by <see cref="Time.timeScale"/>.</summary>
    public WaitForSecondsRealtime(float time) => waitTime = time;

    /// <summary>The seconds to wait; a change applies from the next time the instruction is yielded.</summary>
    public float waitTime { get; set; }

    /// <summary>True until the wait time has passed since the first check; then false once, and the instruction resets itself.</summary>
    public override bool keepWaiting
    {
        get
        {
            if (waitUntil < 0) waitUntil = Time.realtimeSinceStartupAsDouble + waitTime;
            var wait = Time.realtimeSinceStartupAsDouble < waitUntil;
            if (!wait) waitUntil = -1;
            return wait;
        }
    }

    /// <summary>Forgets a wait in progress, so the next yield waits the full time again.</summary>
    public override void Reset() => waitUntil = -1;
}
