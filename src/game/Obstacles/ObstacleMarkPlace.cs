/// <summary>
/// Where a motion's marks go: on <paramref name="Obstacle"/> (marks that move with it) or under
/// <paramref name="Track"/> (marks that stay put while it moves), for the obstacle laid out by
/// <paramref name="Layout"/> with its body's size in world units. <paramref name="Colour"/> is the obstacle's body
/// colour, <paramref name="Edge"/> the dark outline.
/// </summary>
public sealed record ObstacleMarkPlace(GameObject Obstacle, Transform Track, ObstacleLayout Layout, Vector3 Size, Material Colour, Material Edge);
