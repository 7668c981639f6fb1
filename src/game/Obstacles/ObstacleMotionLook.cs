/// <summary>
/// How an obstacle shows one kind of motion: a body colour of its own (<see cref="Name"/> names its material,
/// <see cref="Lit"/> and <see cref="Shadow"/> are its two tones) and <see cref="Mark"/>, which adds the marks that
/// show the way it moves. Every kind carries one, so a new kind is never drawn like an obstacle that stands still;
/// an obstacle with several motions takes <see cref="Several"/> for its body and each motion's marks.
/// </summary>
public sealed record ObstacleMotionLook(string Name, string Lit, string Shadow, Action<ObstacleMarkPlace> Mark)
{
    /// <summary>The body of an obstacle with more than one motion, whichever they are.</summary>
    public static readonly ObstacleMotionLook Several = new("Obstacle With Several Motions", "#FF3D8B", "#B0164F", _ => { });

    /// <summary>The dark edge the marks are outlined with, so they read on every theme's skin.</summary>
    public static readonly ObstacleMotionLook Edge = new("Motion Mark Edge", "#2A1F3D", "#140E1F", _ => { });
}
