namespace Engine;

/// <summary>The built-in shapes of <c>GameObject.CreatePrimitive</c>, low-poly (12 segments round) and centred on the origin.</summary>
public enum PrimitiveType
{
    /// <summary>A sphere of diameter 1.</summary>
    Sphere = 0,
    /// <summary>A capsule 2 high (along y) and 1 across.</summary>
    Capsule = 1,
    /// <summary>A cylinder 2 high (along y) and 1 across.</summary>
    Cylinder = 2,
    /// <summary>A cube of side 1.</summary>
    Cube = 3,
    /// <summary>A flat square 10 × 10 in the x-z plane, facing up.</summary>
    Plane = 4,
    /// <summary>A flat square 1 × 1 in the x-y plane, facing −z (toward a camera looking along +z).</summary>
    Quad = 5,
}
