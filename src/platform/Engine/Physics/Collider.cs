namespace Engine;

/// <summary>
/// A shape that takes part in physics. Its world shape follows the transform (position, rotation, lossy scale);
/// it belongs to the nearest enabled <see cref="Rigidbody"/> on its object or a parent, and to its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    [SerializeField] private bool trigger;
    [SerializeField] private PhysicsMaterial? materialValue;

    internal PhysicsSystem? owner;
    internal Rigidbody? body;
    internal WorldShape shape;
    internal WorldShape sweepFrom;
    internal int shapeVersion = -1;
    internal bool dirtyQueued;
    internal int queryStamp;
    internal int cellX0, cellY0, cellZ0, cellX1, cellY1, cellZ1;
    internal bool inLargeList;
    internal bool inGrid;

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            owner?.DropPairs(this);
        }
    }

    /// <summary>The surface response (bounce, friction) of contacts with this collider; null uses the defaults (no bounce, friction 0.6). The same object as <see cref="material"/>: materials are not copied per collider.</summary>
    public PhysicsMaterial? sharedMaterial
    {
        get => materialValue;
        set => materialValue = value;
    }

    /// <summary>The same as <see cref="sharedMaterial"/>; changing the material's values changes every collider that shares it.</summary>
    public PhysicsMaterial? material
    {
        get => materialValue;
        set => materialValue = value;
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? attachedRigidbody => owner is not null ? body : FindBody();

    /// <summary>World-space axis-aligned bounds of the shape.</summary>
    public Bounds bounds
    {
        get
        {
            var s = owner is not null && shapeVersion == transform.version ? shape : ComputeShape();
            var b = new Bounds();
            b.SetMinMax(s.min, s.max);
            return b;
        }
    }

    /// <summary>The point on or inside the collider nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        var s = ComputeShape();
        if (s.isBox) return s.ClosestPointOnBox(position);
        ShapeTests.ClosestSegmentPoints(s.p0, s.p1, position, position, out var onAxis, out _);
        var d = position - onAxis;
        var len = d.Length();
        return len <= s.radius ? position : onAxis + d / len * s.radius;
    }

    /// <summary>The world shape from the current transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Shape parameters changed; physics refreshes the world shape before its next use.</summary>
    protected void ShapeChanged()
    {
        shapeVersion = -1;
        owner?.MarkDirty(this);
    }

    internal Rigidbody? FindBody()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && (owner is null || rb.owner == owner)) return rb;
        }
        return null;
    }

    internal override void EngineEnable() => EngineLoop.GetSystem<PhysicsSystem>().Register(this);

    internal override void EngineDisable() => owner?.Unregister(this);

    internal static Vector3 AbsScale(Transform t) => Vector3.Abs(t.lossyScale);

    internal static float AxisOf(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;
}
