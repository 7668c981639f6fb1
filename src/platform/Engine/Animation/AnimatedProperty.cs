namespace Engine;

/// <summary>What a clip curve drives on its object. Alpha goes through the object's <see cref="IAlphaHolder"/>.</summary>
public enum AnimatedProperty
{
    /// <summary>The transform's local scale (x, y, z).</summary>
    LocalScale,
    /// <summary>The opacity, 0..1, through the object's <see cref="IAlphaHolder"/> (a canvas group); the key's x is used.</summary>
    Alpha,
    /// <summary>The transform's local position (x, y, z).</summary>
    LocalPosition,
    /// <summary>The transform's local rotation as Euler angles in degrees (x, y, z).</summary>
    LocalEulerAngles,
}
