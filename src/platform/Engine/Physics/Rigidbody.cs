namespace Engine;

/// <summary>
/// Puts an object under physics. A dynamic body is integrated every fixed step (gravity, forces, drag) and
/// pushed out of what it hits; a kinematic body is moved by its transform and swept along its path, so it
/// triggers everything it passes. Writing <see cref="position"/> or <see cref="rotation"/>, switching
/// <see cref="isKinematic"/>, or setting the velocity of a kinematic body counts as a teleport: the next step
/// does not sweep from the old place.
/// </summary>
public sealed class Rigidbody : Component
{
    [SerializeField] private float massValue = 1f;
    [SerializeField] private float dragValue;
    [SerializeField] private float angularDragValue = 0.05f;
    [SerializeField] private bool gravity = true;
    [SerializeField] private bool kinematic;
    [SerializeField] private RigidbodyConstraints constraintsValue;
    [SerializeField] private float maxAngularVelocityValue = 7f;

    internal PhysicsSystem? owner;
    internal readonly List<Collider> colliders = new();
    internal Vector3 linearVelocity;
    internal Vector3 spin;
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingAngularAcceleration;
    internal bool teleported = true;
    internal bool inContact;

    public float mass
    {
        get => massValue;
        set => massValue = MathF.Max(value, 1e-7f);
    }

    public float drag
    {
        get => dragValue;
        set => dragValue = MathF.Max(value, 0f);
    }

    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = MathF.Max(value, 0f);
    }

    public bool useGravity
    {
        get => gravity;
        set => gravity = value;
    }

    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            teleported = true;
            pendingAcceleration = pendingAngularAcceleration = Vector3.Zero;
        }
    }

    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set => constraintsValue = value;
    }

    public float maxAngularVelocity
    {
        get => maxAngularVelocityValue;
        set => maxAngularVelocityValue = MathF.Max(value, 0f);
    }

    public Vector3 velocity
    {
        get => linearVelocity;
        set
        {
            linearVelocity = value;
            if (kinematic) teleported = true;
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity
    {
        get => spin;
        set
        {
            spin = value;
            if (kinematic) teleported = true;
        }
    }

    /// <summary>The body's world position; writing it moves the body there without a sweep.</summary>
    public Vector3 position
    {
        get => transform.position;
        set
        {
            transform.position = value;
            teleported = true;
        }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set
        {
            transform.rotation = value;
            teleported = true;
        }
    }

    /// <summary>Diagonal inertia in local space, from the size of the body's colliders.</summary>
    public Vector3 inertiaTensor
    {
        get
        {
            var size = Vector3.One;
            if (colliders.Count > 0)
            {
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                foreach (var c in colliders)
                {
                    var s = c.ComputeShape();
                    min = Vector3.Min(min, s.min);
                    max = Vector3.Max(max, s.max);
                }
                size = Vector3.Max(max - min, new Vector3(0.01f));
            }
            var sq = size * size;
            return massValue / 12f * new Vector3(sq.Y + sq.Z, sq.X + sq.Z, sq.X + sq.Y);
        }
    }

    /// <summary>Moves the body through its transform; a kinematic body is swept from where it was.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    public void MoveRotation(Quaternion target) => transform.rotation = target;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / massValue;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                linearVelocity += force / massValue;
                break;
            case ForceMode.VelocityChange:
                linearVelocity += force;
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        var massless = mode is ForceMode.Acceleration or ForceMode.VelocityChange;
        var change = massless ? torque : DivideByInertia(torque);
        if (mode is ForceMode.Force or ForceMode.Acceleration) pendingAngularAcceleration += change;
        else spin += change;
    }

    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    private Vector3 DivideByInertia(Vector3 worldTorque)
    {
        var rot = transform.rotation;
        var local = Vector3.Transform(worldTorque, Quaternion.Inverse(rot));
        local /= inertiaTensor;
        return Vector3.Transform(local, rot);
    }

    internal override void EngineEnable() => EngineLoop.GetSystem<PhysicsSystem>().RegisterBody(this);

    internal override void EngineDisable() => owner?.UnregisterBody(this);
}
