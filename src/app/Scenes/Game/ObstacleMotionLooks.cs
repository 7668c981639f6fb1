using Brisko.Kit;

namespace Buzzcut;

/// <summary>
/// Draws how a moving obstacle moves, as each motion's settings ask (<see cref="IObstacleMotionSettings.Look"/>):
/// its body takes its motion's own colour (one with several motions takes <see cref="ObstacleMotionLook.Several"/>,
/// one that stands still keeps the still colour), and each motion adds its marks, outlined dark so they read on
/// every theme's skin. Materials are made once per look and shared by every obstacle built with this instance.
/// </summary>
public sealed class ObstacleMotionLooks
{
    private readonly Dictionary<ObstacleMotionLook, Material> materials = new(ReferenceEqualityComparer.Instance);

    private ObstacleMotionLooks()
    {
    }

    /// <summary>Looks for the kinds in <see cref="ObstacleMotions.Kinds"/>, their materials made up front.</summary>
    public static ObstacleMotionLooks Create()
    {
        var looks = new ObstacleMotionLooks();
        foreach (var kind in ObstacleMotions.Kinds) looks.MaterialOf(kind.Look);
        looks.MaterialOf(ObstacleMotionLook.Several);
        looks.MaterialOf(ObstacleMotionLook.Edge);
        return looks;
    }

    /// <summary>The body's material: <paramref name="still"/> for an obstacle that stands still, else its motions' own.</summary>
    public Material Body(ObstacleLayout layout, Material still) => layout.motions.Count switch
    {
        0 => still,
        1 => MaterialOf(layout.motions[0].Look),
        _ => MaterialOf(ObstacleMotionLook.Several),
    };

    /// <summary>
    /// Adds the marks of <paramref name="layout"/>'s motions, in their order, on <paramref name="obstacle"/> or under
    /// <paramref name="track"/>; <paramref name="size"/> is the body's width, height and depth.
    /// </summary>
    public void Mark(GameObject obstacle, Transform track, ObstacleLayout layout, Vector3 size)
    {
        if (layout.motions.Count == 0) return;
        var place = new ObstacleMarkPlace(obstacle, track, layout, size, Body(layout, MaterialOf(ObstacleMotionLook.Edge)), MaterialOf(ObstacleMotionLook.Edge));
        foreach (var motion in layout.motions) motion.Look.Mark(place);
    }

    private Material MaterialOf(ObstacleMotionLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        if (!materials.TryGetValue(look, out var material))
        {
            material = SceneShapes.TwoTone(look.Name, look.Lit, look.Shadow);
            materials[look] = material;
        }
        return material;
    }
}
