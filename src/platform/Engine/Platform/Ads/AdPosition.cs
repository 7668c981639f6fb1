namespace Engine;

/// <summary>The screen edge a <see cref="BannerView"/> is anchored to.</summary>
public enum AdPosition
{
    /// <summary>Along the bottom edge (above the bottom of the safe area).</summary>
    Bottom = 0,
    /// <summary>Along the top edge.</summary>
    Top = 1,
}
