namespace Engine;

/// <summary>How a curve moves between two keyframes: straight, or easing out of one and into the next.</summary>
public enum CurveInterpolation
{
    /// <summary>A straight line between keys.</summary>
    Linear,
    /// <summary>An S-curve (smooth step) between keys.</summary>
    Smooth,
}
