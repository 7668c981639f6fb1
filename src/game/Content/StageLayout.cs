/// <summary>One authored stage: its hair groups, obstacles and the goal at the end of the track.</summary>
public sealed class StageLayout
{
    public string name = "";
    /// <summary>World z of the goal, the end of the track.</summary>
    public float length;
    /// <summary>Laid out by hand: the stage generator keeps it as it is.</summary>
    public bool handMade;
    public List<HairGroupLayout> hairGroups = new();
    public List<ObstacleLayout> obstacles = new();

    public int HairCount
    {
        get
        {
            var n = 0;
            foreach (var g in hairGroups) n += g.points.Count;
            return n;
        }
    }
}
