namespace Buzzcut;

/// <summary>The shared materials stage templates are drawn with.</summary>
public sealed record StageLook(Material Obstacle, Material Accent, Material Goal, Material GoalStripe, Material GoalBanner);
