/// <summary>
/// The kinds of obstacle motion, by their key in the stage file. An obstacle may carry several; they are read and
/// attached in this order.
/// </summary>
public static class ObstacleMotions
{
    public static readonly IReadOnlyList<ObstacleMotionKind> Kinds =
    [
        SweepMotion.Kind,
        SpinMotion.Kind,
    ];

    /// <summary>Reads the motions an obstacle's entry asks for into its layout.</summary>
    public static void Read(JsonFields entry, ObstacleLayout layout)
    {
        foreach (var kind in Kinds)
        {
            if (entry.Has(kind.Key)) layout.motions.Add(kind.Read(entry.Object(kind.Key), layout));
        }
    }

    /// <summary>Gives an obstacle laid out at its place the motions its layout asks for.</summary>
    public static void AddTo(GameObject obstacle, ObstacleLayout layout)
    {
        foreach (var motion in layout.motions) motion.AttachTo(obstacle, layout);
    }
}
