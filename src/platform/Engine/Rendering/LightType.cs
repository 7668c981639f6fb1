namespace Engine;

/// <summary>The kind of a <see cref="Light"/>.</summary>
public enum LightType
{
    /// <summary>A cone from the light's position along its forward.</summary>
    Spot = 0,
    /// <summary>Parallel rays along the light's forward, like the sun: what the two-tone shader lights by.</summary>
    Directional = 1,
    /// <summary>Rays out in every direction from the light's position.</summary>
    Point = 2,
}
