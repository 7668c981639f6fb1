/// <summary>A hair group of a stage: its placement points as (z, angle on the scalp in degrees).</summary>
public sealed class HairGroupLayout
{
    public List<Vector2> points = new();
}
