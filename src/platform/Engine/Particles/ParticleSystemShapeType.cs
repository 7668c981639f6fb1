namespace Engine;

/// <summary>Where particles start and which way they fly, relative to the system's transform.</summary>
public enum ParticleSystemShapeType
{
    /// <summary>From inside a sphere of the shape's radius, flying outward in every direction.</summary>
    Sphere = 0,
    /// <summary>From inside the half sphere on the +z side, flying outward.</summary>
    Hemisphere = 2,
    /// <summary>From the base disc of the radius, flying along +z within the shape's angle.</summary>
    Cone = 4,
    /// <summary>From inside a box of the shape's scale, flying along +z.</summary>
    Box = 5,
}
