/// <summary>An obstacle on the track: where it stands, how wide it is on the scalp, and its look.</summary>
public sealed class ObstacleLayout
{
    public float z;
    public float angle;
    /// <summary>Width across the scalp, in degrees of arc.</summary>
    public float span = 12f;
    public float height = 1.2f;
    public string kind = "block";
    /// <summary>Pulses now and then to catch the eye.</summary>
    public bool pulse;
    /// <summary>Half the side-to-side sweep across the track, in degrees; 0 keeps the obstacle in place.</summary>
    public float sweepRange;
    /// <summary>Top speed of the sweep, in degrees per second.</summary>
    public float sweepSpeed;
    /// <summary>Where in its swing the sweep starts, in radians.</summary>
    public float sweepPhase;
    /// <summary>Turn in place, in degrees per second; 0 does not turn.</summary>
    public float spinSpeed;

    public bool Sweeps => sweepRange > 0f && sweepSpeed > 0f;

    public bool Spins => spinSpeed != 0f;
}
