namespace Engine;

/// <summary>The frame of reference for moves and turns (<see cref="Transform.Translate"/>, <see cref="Transform.Rotate(Vector3, Space)"/>).</summary>
public enum Space
{
    /// <summary>World axes.</summary>
    World = 0,
    /// <summary>The transform's own axes (its local rotation applied).</summary>
    Self = 1,
}
