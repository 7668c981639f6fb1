using System.Reflection;

namespace Buzzcut.Demos;

/// <summary>
/// A crate that falls under physics and starts again from its first pose once it has lain (or fallen) for a while.
/// The physics components are found by name, so the scene runs before and after the physics module is present.
/// </summary>
public sealed class EngineDemoFaller : MonoBehaviour
{
    public float restartAfterSeconds = 4f;

    private Vector3 startPosition;
    private Quaternion startRotation;
    private float since;

    /// <summary>Adds a rigid body and box colliders when the engine has them; without physics the crate stays put.</summary>
    public static bool AttachPhysics(GameObject crate, GameObject ground)
    {
        var engine = typeof(GameObject).Assembly;
        var body = engine.GetType("Engine.Rigidbody");
        var box = engine.GetType("Engine.BoxCollider");
        if (body is null || box is null) return false;
        ground.AddComponent(box);
        var groundCollider = ground.GetComponent(box);
        // The plane is flat; give its collider some depth below the surface so the crate lands on top.
        SetMember(groundCollider, "size", new Vector3(10f, 0.2f, 10f));
        SetMember(groundCollider, "center", new Vector3(0f, -0.1f, 0f));
        crate.AddComponent(box);
        crate.AddComponent(body);
        return true;
    }

    private void Awake()
    {
        startPosition = transform.position;
        startRotation = transform.rotation;
    }

    private void Update()
    {
        since += Time.deltaTime;
        if (since < restartAfterSeconds && transform.position.Y > -10f) return;
        since = 0f;
        transform.SetPositionAndRotation(startPosition, startRotation);
        SetMember(gameObject.GetComponent("Rigidbody"), "velocity", Vector3.Zero);
        SetMember(gameObject.GetComponent("Rigidbody"), "angularVelocity", Vector3.Zero);
    }

    private static void SetMember(object? target, string name, object value)
    {
        if (target is null) return;
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        var type = target.GetType();
        if (type.GetProperty(name, flags) is { CanWrite: true } p) p.SetValue(target, value);
        else type.GetField(name, flags)?.SetValue(target, value);
    }
}
