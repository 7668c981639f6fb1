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
    /// <summary>How it moves, in the order of <see cref="ObstacleMotions.Kinds"/>; empty for one that stands still.</summary>
    public List<IObstacleMotionSettings> motions = new();

    public bool Moves => motions.Count > 0;

    /// <summary>Degrees either side of <see cref="angle"/> its motions carry it across the track.</summary>
    public float Travel
    {
        get
        {
            var travel = 0f;
            foreach (var m in motions) travel += m.Travel;
            return travel;
        }
    }
}
