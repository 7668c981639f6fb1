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

    /// <summary>The mass in kilograms (1 by default; at least 1e-7): forces and impulses are divided by it.</summary>
    public float mass
    {
        get => massValue;
        set => massValue = MathF.Max(value, 1e-7f);
    }

    /// <summary>Linear damping per second (0 by default, not negative): each step divides the velocity by 1 + drag × dt.</summary>
    public float drag
    {
        get => dragValue;
        set => dragValue = MathF.Max(value, 0f);
    }

    /// <summary>Angular damping per second (0.05 by default, not negative).</summary>
    public float angularDrag
    {
        get => angularDragValue;
        set => angularDragValue = MathF.Max(value, 0f);
    }

    /// <summary>Whether <see cref="Physics.gravity"/> pulls this body (true by default).</summary>
    public bool useGravity
    {
        get => gravity;
        set => gravity = value;
    }

    /// <summary>When true, physics does not move the body: move it through its transform or <see cref="MovePosition"/>, and it sweeps from its last pose, so triggers see everything it passed. Forces are ignored. Switching counts as a teleport.</summary>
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

    /// <summary>Axes along which the body may not move or about which it may not turn.</summary>
    public RigidbodyConstraints constraints
    {
        get => constraintsValue;
        set => constraintsValue = value;
    }

    /// <summary>The highest turning speed, in radians per second (7 by default).</summary>
    public float maxAngularVelocity
    {
        get => maxAngularVelocityValue;
        set => maxAngularVelocityValue = MathF.Max(value, 0f);
    }

    /// <summary>The linear velocity in world units per second; physics uses it in the next fixed step. Setting it on a kinematic body counts as a teleport.</summary>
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

    /// <summary>The body's world rotation; writing it turns the body there without a sweep.</summary>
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

    /// <summary>Turns the body through its transform; a kinematic body is swept from where it was.</summary>
    public void MoveRotation(Quaternion target) => transform.rotation = target;

    /// <summary>
    /// Applies <paramref name="force"/> (world space) to a dynamic body: <see cref="ForceMode.Force"/> and
    /// <see cref="ForceMode.Acceleration"/> act during the next fixed step (call each <c>FixedUpdate</c> for a steady push);
    /// <see cref="ForceMode.Impulse"/> and <see cref="ForceMode.VelocityChange"/> change the velocity at once. Ignored on a
    /// kinematic body.
    /// </summary>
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

    /// <summary>Applies the force (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>); see <see cref="AddForce(Vector3, ForceMode)"/>.</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Applies <paramref name="torque"/> (world space, about each axis) to a dynamic body, divided by the inertia of its colliders' size for <see cref="ForceMode.Force"/> and <see cref="ForceMode.Impulse"/>. Ignored on a kinematic body.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (kinematic) return;
        var massless = mode is ForceMode.Acceleration or ForceMode.VelocityChange;
        var change = massless ? torque : DivideByInertia(torque);
        if (mode is ForceMode.Force or ForceMode.Acceleration) pendingAngularAcceleration += change;
        else spin += change;
    }

    /// <summary>Applies the torque (<paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/>); see <see cref="AddTorque(Vector3, ForceMode)"/>.</summary>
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
