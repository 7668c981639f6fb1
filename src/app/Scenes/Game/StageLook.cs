namespace Buzzcut;

/// <summary>The shared materials stage templates are drawn with.</summary>
public sealed record StageLook(Material obstacle, Material accent, Material goal, Material goalStripe, Material goalBanner);
