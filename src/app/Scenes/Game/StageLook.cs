namespace Buzzcut;

/// <summary>The shared materials stage templates are drawn with, and the looks of moving obstacles.</summary>
public sealed record StageLook(Material Obstacle, Material Accent, Material Goal, Material GoalStripe, Material GoalBanner, ObstacleMotionLooks Motion);
