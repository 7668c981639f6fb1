namespace Engine;

/// <summary>
/// A capsule around <see cref="center"/> whose <see cref="height"/> (end to end, caps included) runs along the
/// local axis <see cref="direction"/> (0 = x, 1 = y, 2 = z).
/// </summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField] private Vector3 centerValue;
    [SerializeField] private float radiusValue = 0.5f;
    [SerializeField] private float heightValue = 2f;
    [SerializeField] private int directionValue = 1;

    /// <summary>The capsule's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius of the capsule's round sides in local units (0.5 by default), scaled by the larger of the two cross axes.</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The length from end to end including both caps, in local units (2 by default); a height below twice the radius makes a sphere.</summary>
    public float height
    {
        get => heightValue;
        set
        {
            heightValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The local axis the capsule runs along: 0 x, 1 y (the default), 2 z.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to anything but 0, 1 or 2.</exception>
    public int direction
    {
        get => directionValue;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0 (x), 1 (y) or 2 (z).");
            directionValue = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = AbsScale(t);
        var along = AxisOf(s, directionValue);
        var across = directionValue switch
        {
            0 => MathF.Max(s.Y, s.Z),
            1 => MathF.Max(s.X, s.Z),
            _ => MathF.Max(s.X, s.Y),
        };
        var r = MathF.Abs(radiusValue) * across;
        var halfSegment = MathF.Max(MathF.Abs(heightValue) * along * 0.5f - r, 0f);
        var localAxis = directionValue == 0 ? Vector3.UnitX : directionValue == 1 ? Vector3.UnitY : Vector3.UnitZ;
        var axis = Vector3.Transform(localAxis, t.rotation);
        var c = t.TransformPoint(centerValue);
        return WorldShape.Segment(c - axis * halfSegment, c + axis * halfSegment, r);
    }
}
