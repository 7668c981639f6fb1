namespace Engine;

/// <summary>One point of contact between two colliders; the normal points away from the other collider.</summary>
public readonly struct ContactPoint
{
    /// <summary>A contact at <paramref name="point"/> (world space) between <paramref name="thisCollider"/> and <paramref name="otherCollider"/>.</summary>
    public ContactPoint(Vector3 point, Vector3 normal, Collider thisCollider, Collider otherCollider, float separation)
    {
        this.point = point;
        this.normal = normal;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
        this.separation = separation;
    }

    /// <summary>The contact's position in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The unit contact normal in world space, pointing away from <see cref="otherCollider"/>.</summary>
    public Vector3 normal { get; }

    /// <summary>The collider of the object that received the message.</summary>
    public Collider thisCollider { get; }

    /// <summary>The collider it touched.</summary>
    public Collider otherCollider { get; }

    /// <summary>Negative while the shapes overlap.</summary>
    public float separation { get; }
}
