namespace Engine;

/// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>; the largest scale axis scales the radius.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField] private Vector3 centerValue;
    [SerializeField] private float radiusValue = 0.5f;

    /// <summary>The sphere's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set
        {
            centerValue = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius in the object's local units; the largest axis of the object's scale applies (a sphere stays a sphere).</summary>
    public float radius
    {
        get => radiusValue;
        set
        {
            radiusValue = value;
            ShapeChanged();
        }
    }

    internal override WorldShape ComputeShape()
    {
        var t = transform;
        var s = AbsScale(t);
        var c = t.TransformPoint(centerValue);
        return WorldShape.Segment(c, c, MathF.Abs(radiusValue) * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
