namespace Engine;

/// <summary>Waits the given seconds of unscaled time. Resets itself when done, so an instance can be yielded again.</summary>
public sealed class WaitForSecondsRealtime : CustomYieldInstruction
{
    private double waitUntil = -1;

    public WaitForSecondsRealtime(float time) => waitTime = time;

    public float waitTime { get; set; }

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

    public override void Reset() => waitUntil = -1;
}
