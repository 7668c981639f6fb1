/// <summary>
/// One kind of obstacle motion: the key of its settings object on an obstacle in the stage file, how they are
/// read, and how an obstacle that moves so is drawn. <paramref name="Read"/> gets the settings object and the
/// obstacle as laid out so far, and throws the field's error when the settings do not fit.
/// </summary>
public sealed record ObstacleMotionKind(string Key, Func<JsonFields, ObstacleLayout, IObstacleMotionSettings> Read, ObstacleMotionLook Look);
