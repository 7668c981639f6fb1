namespace Engine;

/// <summary>Waits the given seconds of scaled game time. Instances hold no state and may be reused.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    /// <summary>A wait of <paramref name="seconds"/> of game time (0 or less resumes next frame in a coroutine, at once in an executor routine).</summary>
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    /// <summary>The seconds to wait.</summary>
    public float seconds { get; }
}
