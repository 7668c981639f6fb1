namespace Engine;

/// <summary>What an object is told about a contact that started or ended: the other side and how they met.</summary>
public sealed class Collision
{
    private readonly ContactPoint[] contactPoints;

    internal Collision(Collider other, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        collider = other;
        this.relativeVelocity = relativeVelocity;
        contactPoints = contacts;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the other side relative to this one when the contact was found.</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>The contact points found when the contact started (the array itself, not a copy: do not change it).</summary>
    public ContactPoint[] contacts => contactPoints;

    /// <summary>The number of <see cref="contacts"/>.</summary>
    public int contactCount => contactPoints.Length;

    /// <summary>Contact point <paramref name="index"/>.</summary>
    public ContactPoint GetContact(int index) => contactPoints[index];
}
