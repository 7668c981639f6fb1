/// <summary>
/// A moving obstacle as the bot asks of it, whatever the kind of motion: where the motion carries it and how far
/// it reaches while it moves.
/// </summary>
public interface IObstacleMotion
{
    /// <summary>
    /// The obstacle's angle on the scalp <paramref name="seconds"/> from now (0 on top, positive to the left), or
    /// null for a motion that keeps the obstacle where it stands.
    /// </summary>
    float? AngleAfter(float seconds);

    /// <summary>
    /// The half extents (across, along the track) in world units that the obstacle covers while it moves, from
    /// those of its trigger box standing still.
    /// </summary>
    Vector2 ReachFrom(Vector2 halfExtents);
}
