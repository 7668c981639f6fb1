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
}
