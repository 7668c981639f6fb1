/// <summary>The settings of one motion of an obstacle, as read from the stage file.</summary>
public interface IObstacleMotionSettings
{
    /// <summary>Degrees either side of its laid-out angle the motion carries the obstacle across the track.</summary>
    float Travel { get; }

    /// <summary>How an obstacle with this motion is drawn: its kind's body colour and marks.</summary>
    ObstacleMotionLook Look { get; }

    /// <summary>Gives the obstacle laid out by <paramref name="layout"/> this motion.</summary>
    IObstacleMotion AttachTo(GameObject obstacle, ObstacleLayout layout);
}
