namespace Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector3 point { get; internal set; }

    /// <summary>The unit surface normal at <see cref="point"/>, facing the ray's start.</summary>
    public Vector3 normal { get; internal set; }

    /// <summary>The distance from the ray's start to <see cref="point"/>, in world units.</summary>
    public float distance { get; internal set; }

    /// <summary>The collider that was hit (null in a default value: check the query's result first).</summary>
    public Collider collider { get; internal set; }

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform transform => collider.transform;

    /// <summary>The hit collider's rigid body, or null when it is static.</summary>
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
