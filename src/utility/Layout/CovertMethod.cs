/// <summary>Which two components of a 3D vector make a 2D one.</summary>
public enum CovertMethod
{
    /// <summary>x and y.</summary>
    xy = 0,
    /// <summary>x and z (a position on the ground plane).</summary>
    xz = 1,
    /// <summary>y and z.</summary>
    yz = 2,
}
