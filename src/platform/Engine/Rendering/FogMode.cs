namespace Engine;

/// <summary>How fog thickens with distance from the eye (see <see cref="RenderSettings.FogFactor"/>).</summary>
public enum FogMode
{
    /// <summary>From none at <see cref="RenderSettings.fogStartDistance"/> to full at <see cref="RenderSettings.fogEndDistance"/>; beyond the end nothing is drawn.</summary>
    Linear = 1,
    /// <summary>e^(−density × distance), using <see cref="RenderSettings.fogDensity"/>.</summary>
    Exponential = 2,
    /// <summary>e^(−(density × distance)²), clearer near the eye and thicker farther off.</summary>
    ExponentialSquared = 3,
}
