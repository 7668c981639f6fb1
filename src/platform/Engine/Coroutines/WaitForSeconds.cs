namespace Engine;

/// <summary>Waits the given seconds of scaled game time. Instances hold no state and may be reused.</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
