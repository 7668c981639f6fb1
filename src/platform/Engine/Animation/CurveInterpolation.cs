namespace Engine;

/// <summary>How a curve moves between two keyframes: straight, or easing out of one and into the next.</summary>
public enum CurveInterpolation
{
    Linear,
    Smooth,
}
