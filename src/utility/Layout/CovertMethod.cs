/// <summary>Which two components of a 3D vector make a 2D one.</summary>
public enum CovertMethod
{
    xy = 0,
    xz = 1,
    yz = 2,
}
